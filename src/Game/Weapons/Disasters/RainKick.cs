/*
 * Drops a rain of ice cubes from a pooled cloud when the rain event arrives. Awake parks one
 * hidden cloud at its resting place, Start subscribes to the event, and each request starts its
 * own Rain routine, which times the whole sequence. Nothing stops a routine already running, so
 * overlapping rains drop their cubes independently but move the same cloud.
 */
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
/// The ice rain: a grey cloud comes over the city, and 25 ice cubes fall 0.2 s apart from along its width
/// (x −100 to 300, whatever was tapped); then the cloud goes back out of sight. One cloud serves the scene.
/// </summary>
public sealed class RainKick : Component
{
    public const int Cubes = 25;
    public const float CubeGap = 0.2f;
    public const float DropHeight = 252f;
    public const float MinX = -100f;
    public const float MaxX = 300f;

    public SceneObject? icePrefab;
    public SceneObject? stormCloud;
    public SceneObject? cloud;
    public Vector3 start = new(183.7f, 130f, -115.5f);
    public Vector3 end = new(212f, 130f, -338f);

    protected override void Awake()
    {
        stormCloud = Resources.Load<SceneObject>(ResourceNames.StormRainKick);
        // Without the resource the cloud stays null, and Rain still drops its cubes on the same
        // timing.
        if (stormCloud is null) return;
        cloud = ObjectPool.Spawn(stormCloud, end);
        cloud.SetActive(false);
    }

    protected override void Start() => this.RegisterListener(EventID.SpawnRainKick, _ => SpawnRainKick());

    public void SpawnRainKick()
    {
        WeaponCatalogue.ReportSpawn(RocketType.RainKick);
        StartRoutine(Rain());
    }

    private IEnumerator Rain()
    {
        if (cloud is not null)
        {
            cloud.SetActive(true);
            WeaponEffects.Restart(cloud);
            cloud.Transform.TweenPosition(start, 1f);
        }
        // Outlasts the 1 s move by 0.3 s; with the next wait, the first cube falls 1.5 s after the
        // request.
        yield return new WaitForSeconds(1.3f);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.StormRain);
        yield return new WaitForSeconds(0.2f);

        for (var i = 0; i < Cubes; i++)
        {
            if (icePrefab is not null)
            {
                // Only x is random; z comes from the template, so the cubes fall in one line.
                var at = new Vector3(EngineRandom.Range(MinX, MaxX), DropHeight, icePrefab.Transform.Position.Z);
                var cube = ObjectPool.Spawn(icePrefab, at, target: at);
                if (!cube.ActiveSelf) cube.SetActive(true);
            }
            // No gap follows the last cube: 24 gaps of 0.2 s make 4.8 s.
            if (i < Cubes - 1) yield return new WaitForSeconds(CubeGap);
        }

        yield return new WaitForSeconds(1f);
        cloud?.Transform.TweenPosition(end, 1f);
        // Matches the move's length, so the cloud is hidden only once it is back at its resting
        // place.
        yield return new WaitForSeconds(1f);
        cloud?.SetActive(false);
    }
}
