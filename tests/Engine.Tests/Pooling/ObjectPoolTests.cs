/*
 * Checks that the object pool hands out copies of a template, takes them back and reuses them
 * without leaking state it should reset. Spawn and Return are static and act on the pool of the
 * running host, so each test first starts a rig with scenes. Two kinds of component observe the
 * pool: a plain one that counts its activations, and a pooled one that logs when it is prepared
 * and freed. The later tests cover delayed returns, objects the pool did not make, and scene
 * loads, which destroy copies and must release templates.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Monster : Component
    {
        public float speed = 30f;
        /// <summary>
        /// Counts activations, which tells a reused copy (2) from a newly made one (1).
        /// </summary>
        public int enables;
        protected internal override void OnEnable() => enables++;
    }

    private sealed class Blaster : PooledBehaviour
    {
        public readonly List<string> calls = [];
        public int awakes;
        public SceneObject? blast;
        protected internal override void Awake() => awakes++;
        /// <summary>
        /// Logs the active flag at the moment of the call: the copy is already active when
        /// prepared, so the hook can rely on that.
        /// </summary>
        protected override void PrepareForUse(Vector3 target) => calls.Add($"prepare {target.X} active={SceneObject.ActiveSelf}");
        /// <summary>
        /// By the time this runs the copy is inactive and its child is back in its copied state, so
        /// whatever the use did to the child can no longer be read here.
        /// </summary>
        protected override void FreeAfterUse() => calls.Add($"free blast={blast!.ActiveSelf} active={SceneObject.ActiveSelf}");
    }

    private static SceneObject BlasterTemplate()
    {
        var template = SceneObject.CreateTemplate("blaster");
        var blast = new SceneObject("blast", template.Transform);
        // The child is off in the template, and that is the state each reuse has to restore.
        blast.SetActive(false);
        var blaster = template.AddComponent<Blaster>();
        blaster.blast = blast;
        return template;
    }

    [Fact]
    public void PooledBehavioursArePreparedOnEverySpawnAndComeBackWithTheirChildrenAsCopied()
    {
        using var t = TestRig.WithScenes();
        var template = BlasterTemplate();
        for (var use = 1; use <= 3; use++)
        {
            var copy = ObjectPool.Spawn(template, new Vector3(use, 0, 0), target: new Vector3(10 * use, 0, 0));
            var blaster = copy.GetComponent<Blaster>()!;
            Assert.True(blaster.InUse);
            Assert.Equal(new Vector3(10 * use, 0, 0), blaster.Target);
            Assert.False(blaster.blast!.ActiveSelf);
            // Dirties the child's active flag and position, so the checks after Finish can only
            // pass if both were put back.
            blaster.blast.SetActive(true);
            blaster.blast.Transform.LocalPosition = new Vector3(0, 20, 0);
            blaster.Finish();
            Assert.False(blaster.InUse);
            Assert.False(blaster.blast.ActiveSelf);
            Assert.Equal(Vector3.Zero, blaster.blast.Transform.LocalPosition);
            Assert.Equal($"prepare {10 * use} active=True", blaster.calls[^2]);
            Assert.Equal("free blast=False active=False", blaster.calls[^1]);
            // The log is never cleared, so two entries per use also proves that one and the same
            // copy served all three rounds.
            Assert.Equal(2 * use, blaster.calls.Count);
        }
    }

    [Fact]
    public void FinishAfterADelayAndWithoutATargetThePointIsWhereTheCopyStands()
    {
        using var t = TestRig.WithScenes();
        var blaster = ObjectPool.Spawn(BlasterTemplate(), new Vector3(4, 5, 6)).GetComponent<Blaster>()!;
        // No target was passed, so the target falls back to the spawn position.
        Assert.Equal(new Vector3(4, 5, 6), blaster.Target);
        blaster.Finish(0.3f);
        // 0.2 s in, the delay of 0.3 s is still running; after two more frames, at 0.4 s, it has
        // passed.
        t.RunFrames(2, 0.1f);
        Assert.True(blaster.InUse);
        t.RunFrames(2, 0.1f);
        Assert.False(blaster.InUse);
        // The copy is already back in the pool, so this second return must not free it again: the
        // log holds a single free entry.
        ObjectPool.Return(blaster.SceneObject);
        Assert.Single(blaster.calls, c => c.StartsWith("free", StringComparison.Ordinal));
    }

    [Fact]
    public void PrewarmedCopiesSleepUntilSpawnedAndAreHandedOutFirst()
    {
        using var t = TestRig.WithScenes();
        var template = BlasterTemplate();
        t.Host.Pool.Prewarm(template, 3);
        // The number is a level to fill up to, not an amount to add: asking for 2 when 3 are free
        // changes nothing.
        t.Host.Pool.Prewarm(template, 2);
        Assert.Equal(3, t.Host.Pool.FreeCount(template));
        var copies = Enumerable.Range(0, 3).Select(_ => ObjectPool.Spawn(template).GetComponent<Blaster>()!).ToList();
        Assert.Equal(0, t.Host.Pool.FreeCount(template));
        // One awake per copy, although each was made by the prewarm and activated later. The
        // single log entry shows that prewarming neither prepares nor frees a copy.
        Assert.All(copies, c => Assert.Equal(1, c.awakes));
        Assert.All(copies, c => Assert.Equal("prepare 0 active=True", Assert.Single(c.calls)));
        Assert.Equal(3, copies.Distinct().Count());
    }

    private static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("monster");
        // Away from the origin, so a copy put back at the template's position can be told from one
        // left at zero.
        template.Transform.LocalPosition = new Vector3(100, 0, 50);
        template.AddComponent<Monster>();
        return template;
    }

    [Fact]
    public void ReturnedCopyIsHandedOutAgainAsAReactivationKeepingItsFields()
    {
        using var t = TestRig.WithScenes();
        var template = Template();
        var first = ObjectPool.Spawn(template);
        first.GetComponent<Monster>()!.speed = 55f;
        Assert.Equal(new Vector3(100, 0, 50), first.Transform.Position);
        // Moves the copy off its place; the next spawn has to bring it back.
        first.Transform.Position = Vector3.Zero;

        ObjectPool.Return(first);
        Assert.False(first.ActiveSelf);
        var second = ObjectPool.Spawn(template);

        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        // The pool restores the position but leaves plain component fields alone, so a component
        // that needs fresh values must reset them itself.
        Assert.Equal(55f, second.GetComponent<Monster>()!.speed);
        Assert.Equal(2, second.GetComponent<Monster>()!.enables);
        Assert.Equal(new Vector3(100, 0, 50), second.Transform.Position);
    }

    [Fact]
    public void SpawnPlacesAndParentsWhenAsked()
    {
        using var t = TestRig.WithScenes();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 10, 0);
        var copy = ObjectPool.Spawn(Template(), new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The position is in world space: under a parent at y = 10, a copy asked for at y = 2
        // still stands at 2.
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void DelayedReturnAndForeignObjects()
    {
        using var t = TestRig.WithScenes();
        var template = Template();
        var copy = ObjectPool.Spawn(template);
        ObjectPool.Return(copy, 0.5f);
        // Four frames make 0.4 s, short of the 0.5 s delay; the fifth reaches it.
        t.RunFrames(4, 0.1f);
        Assert.True(copy.ActiveSelf);
        t.RunFrames(1, 0.1f);
        Assert.False(copy.ActiveSelf);

        var stranger = new SceneObject("stranger");
        // An object that no pool made can't be kept for reuse, so returning it destroys it. The
        // check waits for a frame to pass.
        ObjectPool.Return(stranger);
        t.RunFrames(1);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void CopiesDestroyedWithTheirSceneAreNotHandedOut()
    {
        using var t = TestRig.WithScenes();
        var template = Template();
        var copy = ObjectPool.Spawn(template);
        ObjectPool.Return(copy);
        // The load destroys the free copy while the pool still lists it, so the next spawn must
        // skip it and make a new one. The template itself outlives the load.
        t.Host.Scenes.LoadScene(1);
        Assert.True(copy.IsDestroyed);
        var fresh = ObjectPool.Spawn(template);
        Assert.NotSame(copy, fresh);
        Assert.True(fresh.ActiveInHierarchy);
    }

    /// <summary>A scene that makes its own templates: once it is gone, the pool keeps neither them nor their copies.</summary>
    [Fact]
    public void ASceneLoadLetsGoOfTheTemplatesAndCopiesOfTheSceneBefore()
    {
        using var t = TestRig.WithScenes();
        var (template, copy) = SpawnAndReturnInThisScene();
        t.Host.Scenes.LoadScene(1);
        t.RunFrames(2);

        // Repeated because an object with a finalizer is only reclaimed by a collection after its
        // finalizer has run.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(template.IsAlive, "the pool keeps the old scene's template");
        Assert.False(copy.IsAlive, "the pool keeps a copy destroyed with the old scene");
    }

    /// <summary>
    /// Kept out of line so that no local of the caller holds the template or copy alive; only the
    /// weak references leave this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Template, WeakReference Copy) SpawnAndReturnInThisScene()
    {
        var template = new SceneObject("scene-made template");
        template.SetActive(false);
        var copy = ObjectPool.Spawn(template);
        ObjectPool.Return(copy);
        return (new WeakReference(template), new WeakReference(copy));
    }
}
