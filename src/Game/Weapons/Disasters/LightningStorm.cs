using System.Collections;
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The lightning storm: one dark cloud kept for the scene, resting out of sight at <see cref="end"/>. A storm
/// brings it over the city to <see cref="start"/> in 1 s, rolls thunder, drops ten pairs of bolts 0.5 s apart
/// within <see cref="rangeLightning"/> of the point in x and z, and sends the cloud back. Storms that overlap
/// draw their bolts independently and move the same cloud. The two spawners differ only in what calls them.
/// </summary>
public abstract class LightningStorm : Component
{
    public const int Rounds = 10;
    public const float RoundGap = 0.5f;
    public const float CloudMoveSeconds = 1f;

    public SceneObject? lightningPrefab;
    public SceneObject? stormCloud;
    public SceneObject? cloud;
    public float clampX;
    public float clampZ;
    public Vector3 start = new(183.7f, 117f, -115.5f);
    public Vector3 end = new(212f, 117f, -338f);
    public float rangeLightning = 80f;

    /// <summary>The request this spawner answers.</summary>
    protected abstract EventID Request { get; }

    protected override void Awake()
    {
        stormCloud = Resources.Load<SceneObject>(ResourceNames.StormCloud);
        if (stormCloud is null) return;
        cloud = ObjectPool.Spawn(stormCloud, end);
        cloud.SetActive(false);
    }

    protected override void Start() => this.RegisterListener(Request, payload =>
    {
        if (payload is Vector3 point) Strike(point);
    });

    /// <summary>Starts a storm over <paramref name="point"/>.</summary>
    public void Strike(Vector3 point)
    {
        WeaponCatalogue.ReportSpawn(RocketType.MultiLightning);
        StartRoutine(Storm(point));
    }

    private IEnumerator Storm(Vector3 point)
    {
        if (cloud is not null)
        {
            cloud.SetActive(true);
            WeaponEffects.Restart(cloud);
            cloud.Transform.TweenPosition(start, CloudMoveSeconds);
        }
        yield return new WaitForSeconds(CloudMoveSeconds);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.StormRain);

        var random = EngineRandom.Simulation;
        for (var i = 0; i < Rounds; i++)
        {
            var a = Draw(random);
            var b = Draw(random);
            var c = Draw(random);
            var d = Draw(random);
            clampX = a;
            clampZ = b;
            yield return new WaitForSeconds(RoundGap);
            Bolt(new Vector3(point.X + a, 0, point.Z + b));
            Bolt(new Vector3(point.X + c, 0, point.Z + d));
        }

        cloud?.Transform.TweenPosition(end, CloudMoveSeconds);
        yield return new WaitForSeconds(CloudMoveSeconds);
        cloud?.SetActive(false);
    }

    private float Draw(Random random) => (float)(random.NextDouble() * 2 - 1) * rangeLightning;

    private void Bolt(Vector3 at)
    {
        if (lightningPrefab is null) return;
        var position = new Vector3(at.X, lightningPrefab.Transform.Position.Y, at.Z);
        var bolt = ObjectPool.Spawn(lightningPrefab, position, target: position);
        if (!bolt.ActiveSelf) bolt.SetActive(true);
    }
}
