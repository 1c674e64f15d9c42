/*
 * Checks when components receive their lifecycle calls and when destroyed objects disappear. A
 * Recorder adds a line such as "r.Awake" to its Journal for each call, and the tests drive frames
 * through TestRig. Most journals are compared whole, so a missing, repeated or misplaced call
 * fails the test. Work put off to a frame, such as Start or the end of a destroy, shows up only
 * after the rig has run one.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The object is switched off before the Recorder is added, because adding one to an active
    /// object runs Awake and OnEnable at once. The caller receives the running rig and must dispose
    /// it.
    /// </summary>
    private static (TestRig, SceneObject, Recorder) Make(bool active = true)
    {
        var t = TestRig.WithScenes();
        var o = new SceneObject("o");
        if (!active) o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        return (t, o, r);
    }

    [Fact]
    public void AwakeAndOnEnableRunInsideCreationAndStartWaitsForTheFrame()
    {
        var (t, _, r) = Make();
        using var _t = t;
        Assert.Equal(["r.Awake", "r.OnEnable"], r.Journal);
        // The expected journal holds a single FixedUpdate, so it depends on this frame time; a
        // longer or shorter frame could change how many fixed steps run.
        t.RunFrames(1, 0.02f);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], r.Journal);
    }

    /// <summary>
    /// The names must match the switch in LifecycleOrders exactly, since a name without a case does
    /// nothing there. "create inactive" has no case on purpose: the prefix check already does its
    /// whole setup.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        { "create inactive", [] },
        { "create inactive then activate", ["r.Awake", "r.OnEnable"] },
        { "deactivate", ["r.Awake", "r.OnEnable", "r.OnDisable"] },
        { "deactivate then reactivate", ["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable"] },
        { "disable component", ["r.Awake", "r.OnEnable", "r.OnDisable"] },
        { "destroy before frame end", ["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void LifecycleOrders(string scenario, string[] expected)
    {
        using var t = TestRig.WithScenes();
        var o = new SceneObject("o");
        if (scenario.StartsWith("create inactive")) o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        switch (scenario)
        {
            case "create inactive then activate": o.SetActive(true); break;
            case "deactivate": o.SetActive(false); break;
            case "deactivate then reactivate": o.SetActive(false); o.SetActive(true); break;
            case "disable component": r.Enabled = false; break;
            case "destroy before frame end":
                SceneObject.Destroy(o);
                // Destroy is put off: the object is still alive here and goes during the next
                // frame.
                Assert.False(o.IsDestroyed);
                r.Journal.RemoveAll(s => s.EndsWith("Update") || s.EndsWith("Start"));
                t.Host.RunFrame();
                // The object may still take part in the frame that destroys it. Start and the
                // three calls ending in "Update" are dropped so that only the order of disable and
                // destroy is compared.
                r.Journal.RemoveAll(s => s.EndsWith("Update") || s.EndsWith("Start"));
                Assert.True(o.IsDestroyed);
                break;
        }
        Assert.Equal(expected, r.Journal);
    }

    [Fact]
    public void ComponentCreatedInsideUpdateStartsOnALaterFrame()
    {
        using var t = TestRig.WithScenes();
        Recorder? child = null;
        var parent = new SceneObject("p").AddComponent<Recorder>();
        parent.OnUpdate = _ =>
        {
            // Update runs again in the second frame, which would otherwise create a second child
            // and lose the first one's journal.
            if (child is not null) return;
            var o = new SceneObject("c");
            // Keeps Awake from running inside AddComponent, so the label is set before the first
            // entry is written as "c.Awake".
            o.SetActive(false);
            child = o.AddComponent<Recorder>();
            child.Label = "c";
            o.SetActive(true);
        };
        t.RunFrames(1);
        Assert.Equal(["c.Awake", "c.OnEnable"], child!.Journal);
        t.RunFrames(1);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate"], child.Journal);
    }

    [Fact]
    public void DeactivationReachesChildrenAndStopsRoutines()
    {
        using var t = TestRig.WithScenes();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform).AddComponent<Recorder>();
        var ticks = 0;
        child.StartRoutine(Count());
        t.RunFrames(3);
        root.SetActive(false);
        var before = ticks;
        t.RunFrames(3);
        Assert.Equal(before, ticks);
        Assert.Contains("r.OnDisable", child.Journal);
        root.SetActive(true);
        t.RunFrames(3);
        // Switching the object back on does not resume the routine; the count stays where
        // deactivation left it.
        Assert.Equal(before, ticks);
        // Reactivation may repeat OnEnable, but Awake and Start happen once in a component's life.
        Assert.Single(child.Journal, "r.Awake");
        Assert.Single(child.Journal, "r.Start");
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DestroyedObjectReadsAsGoneAndDelayedDestroyWaitsGameTime()
    {
        using var t = TestRig.WithScenes();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        SceneObject.Destroy(a);
        SceneObject.Destroy(b, 0.5f);
        t.RunFrames(1, 0.1f);
        Assert.False(SceneObject.Exists(a));
        Assert.True(SceneObject.Exists(b));
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay; the fifth frame reaches it.
        t.RunFrames(3, 0.1f);
        Assert.True(SceneObject.Exists(b));
        t.RunFrames(1, 0.1f);
        Assert.False(SceneObject.Exists(b));
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void A_child_switched_off_inside_its_parents_OnDisable_is_disabled_too_and_enabled_again_later()
    {
        using var t = TestRig.WithScenes();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var grandchild = new SceneObject("g", child.Transform);
        // The hook switches the child off while the parent's own deactivation is still under way,
        // so two deactivations reach the child and grandchild. Each must still get OnDisable once.
        parent.AddComponent<Recorder>().WhenDisabled = _ => child.SetActive(false);
        var c = child.AddComponent<Recorder>();
        var g = grandchild.AddComponent<Recorder>();
        c.Label = "c";
        g.Label = "g";
        // Sharing one list records the order between the two components. The parent's Recorder
        // keeps its own list, so its calls don't appear here.
        c.Journal = g.Journal = journal;
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["c.OnDisable", "g.OnDisable"], journal);

        parent.SetActive(true);
        // The hook switched the child itself off, so it needs its own activation besides the
        // parent's.
        child.SetActive(true);
        Assert.Equal(["c.OnDisable", "g.OnDisable", "c.OnEnable", "g.OnEnable"], journal);
    }
}
