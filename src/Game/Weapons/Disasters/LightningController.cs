using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// One lightning bolt, placed by its spawner where it falls: 0.1 s after it appears the thunder sounds and the
/// strike effect flashes, 0.3 s later its blast breaks and throws what it struck, and 3 s after that the bolt and
/// its effect go back to the pool. The blast sits where the bolt meets the first thing below the clouds, a roof
/// or the street, so a bolt splits the tower it falls on.
/// </summary>
public sealed class LightningController : PooledBehaviour
{
    public const float FirstDelay = 0.1f;
    public const float StrikeDelay = 0.3f;
    public const float FlashSeconds = 0.12f;
    public const float LingerSeconds = 3f;
    public const float CloudHeight = 117f;

    public SceneObject? Explode;
    public SceneObject? ExplodeForce;
    public SceneObject? explodeP;
    public LineRenderer? bolt;

    private SceneObject? _effect;

    protected override void PrepareForUse(Vector3 target) => StartRoutine(Strike());

    private IEnumerator Strike()
    {
        Explode?.SetActive(false);
        ExplodeForce?.SetActive(false);
        if (bolt is not null) bolt.Enabled = false;
        yield return new WaitForSeconds(FirstDelay);

        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.LightningBolt);
        var at = Transform.Position;
        if (explodeP is not null)
            _effect = WeaponEffects.Play(explodeP, new Vector3(at.X, explodeP.Transform.Position.Y, at.Z));
        var struck = StruckPoint(at);
        // A tap on a facade names a point on the wall, which a bolt straight down only grazes: it strikes there.
        if (Target.Y > struck.Y && MathF.Abs(Target.X - at.X) < 0.01f && MathF.Abs(Target.Z - at.Z) < 0.01f) struck = Target;
        Draw(struck);
        yield return new WaitForSeconds(FlashSeconds);
        // A second fork, then the sky goes dark again while the blast lands.
        Draw(struck);
        yield return new WaitForSeconds(FlashSeconds);
        if (bolt is not null) bolt.Enabled = false;
        yield return new WaitForSeconds(StrikeDelay - 2 * FlashSeconds);

        if (Explode is not null) Explode.Transform.Position = struck;
        if (ExplodeForce is not null) ExplodeForce.Transform.Position = struck;
        Explode?.SetActive(true);
        ExplodeForce?.SetActive(true);
        yield return new WaitForSeconds(LingerSeconds);

        ObjectPool.Return(_effect);
        _effect = null;
        Finish();
    }

    /// <summary>Where the bolt meets the city: the first solid thing straight below the clouds, else its own point.</summary>
    private static Vector3 StruckPoint(Vector3 at)
    {
        var top = new Vector3(at.X, CloudHeight, at.Z);
        var reach = CloudHeight + 50f;
        var roof = FractureKit.ChunkRayCast(top, -Vector3.UnitY, out var chunkHit, reach) is not null ? chunkHit.Point : (Vector3?)null;
        var ground = WorldPhysics.Raycast(top, -Vector3.UnitY, out var hit, reach, WorldPhysics.DefaultRaycastLayers) ? hit.Point : (Vector3?)null;
        if (roof is { } r && (ground is not { } g || r.Y >= g.Y)) return r;
        return ground ?? at;
    }

    /// <summary>A jagged line from the cloud base to the struck point, new for every strike.</summary>
    private void Draw(Vector3 struck)
    {
        if (bolt is null) return;
        var random = EngineRandom.Cosmetic;
        var top = new Vector3(struck.X, CloudHeight, struck.Z);
        const int segments = 14;
        var points = new List<Vector3>(segments + 1);
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var p = Vector3.Lerp(top, struck, t);
            if (i > 0 && i < segments)
                p += new Vector3((float)(random.NextDouble() - 0.5) * 9f, 0, (float)(random.NextDouble() - 0.5) * 9f);
            points.Add(p);
        }
        bolt.Points = points;
        bolt.Enabled = true;
    }

    protected override void FreeAfterUse()
    {
        if (_effect is not null) ObjectPool.Return(_effect);
        _effect = null;
        if (bolt is not null) bolt.Enabled = false;
    }
}
