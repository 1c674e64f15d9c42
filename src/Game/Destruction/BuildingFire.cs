using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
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
}
