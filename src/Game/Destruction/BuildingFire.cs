using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tweening;

namespace Rubble.Game.Destruction;

/// <summary>Puts a fire effect on a damaged building.</summary>
internal static class BuildingFire
{
    public static SceneObject Spawn(SceneObject template, Vector3 position, float scale)
    {
        var fire = ObjectPool.Spawn(template, position, Quaternion.Identity);
        // A tween of no length, so the scale lands with the other tweens of this frame.
        fire.Transform.TweenScale(scale, 0f);
        return fire;
    }

    /// <summary>Lets a fire die down: its emitters stop, what they made fades out, and it goes back to the pool.</summary>
    public static void BurnOut(SceneObject fire, float seconds)
    {
        foreach (var ps in fire.GetComponentsInChildren<ParticleSystem>()) ps.Stop(withChildren: false);
        ObjectPool.Return(fire, seconds);
    }

    /// <summary>A size drawn uniformly from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float ScaleBetween(float min, float max) =>
        min + (max - min) * (EngineRandom.Cosmetic.Next(0, Steps + 1) / (float)Steps);

    /// <summary>A whole size from <paramref name="min"/> to <paramref name="max"/>, each equally likely.</summary>
    public static float WholeScale(int min, int max) => EngineRandom.Cosmetic.Next(min, max + 1);

    private const int Steps = 1 << 20;
}
