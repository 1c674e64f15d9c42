/*
 * Tests the life of pooled copies: spawning from a template, returning at once or after a delay,
 * reuse, and loss when their scene is unloaded. The tests share a template that carries a Monster
 * component and a position away from the origin. Monster's speed shows whether state survives a
 * return, and its counter shows how often a copy was enabled. Each test opens a TestHost first,
 * which supplies the scene and the frames.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Tests.Helpers;
using Xunit;

namespace Rubble.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Monster : Component
    {
        public float speed = 30f;
        public int enables;
        protected internal override void OnEnable() => enables++;
    }

    private static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("monster");
        template.Transform.LocalPosition = new Vector3(100, 0, 50);
        template.AddComponent<Monster>();
        return template;
    }

    [Fact]
    public void ReturnedCopyIsHandedOutAgainAsAReactivationKeepingItsFields()
    {
        using var t = new TestHost();
        var template = Template();
        var first = ObjectPool.Spawn(template);
        first.GetComponent<Monster>()!.speed = 55f;
        Assert.Equal(new Vector3(100, 0, 50), first.Transform.Position);
        // Moved away on purpose, so the last check proves that the second spawn puts the
        // template's position back, although speed keeps its 55.
        first.Transform.Position = Vector3.Zero;

        ObjectPool.Return(first);
        Assert.False(first.ActiveSelf);
        var second = ObjectPool.Spawn(template);

        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(55f, second.GetComponent<Monster>()!.speed);
        // One enable for each of the two spawns of this same copy.
        Assert.Equal(2, second.GetComponent<Monster>()!.enables);
        Assert.Equal(new Vector3(100, 0, 50), second.Transform.Position);
    }

    [Fact]
    public void SpawnPlacesAndParentsWhenAsked()
    {
        using var t = new TestHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 10, 0);
        var copy = ObjectPool.Spawn(Template(), new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The position given is in world space: with the parent at y = 10, the copy still ends at
        // y = 2 and not at 12.
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void DelayedReturnAndForeignObjects()
    {
        using var t = new TestHost();
        var template = Template();
        var copy = ObjectPool.Spawn(template);
        ObjectPool.Return(copy, 0.5f);
        // Four frames of 0.1 s make 0.4, short of the 0.5 s delay; the fifth frame reaches it.
        t.RunFrames(4, 0.1f);
        Assert.True(copy.ActiveSelf);
        t.RunFrames(1, 0.1f);
        Assert.False(copy.ActiveSelf);

        var stranger = new SceneObject("stranger");
        // This object did not come from the pool, so returning it destroys it; the test runs a
        // frame before it checks.
        ObjectPool.Return(stranger);
        t.RunFrames(1);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void CopiesDestroyedWithTheirSceneAreNotHandedOut()
    {
        using var t = new TestHost();
        var template = Template();
        var copy = ObjectPool.Spawn(template);
        ObjectPool.Return(copy);
        // The returned copy belongs to scene 0 and is destroyed with it, so the pool must skip it
        // and make a new one.
        t.Host.Scenes.LoadScene(1);
        Assert.True(copy.IsDestroyed);
        var fresh = ObjectPool.Spawn(template);
        Assert.NotSame(copy, fresh);
        Assert.True(fresh.ActiveInHierarchy);
    }
}
