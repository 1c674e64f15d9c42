/*
 * Tests the queue that moves work to the main thread, the delay and frame helpers, enum parsing
 * and the singleton base class. Most tests register callbacks that append to a list, advance the
 * host by frames or seconds, and then compare the list. The delays run on a component, so their
 * life is tied to that component's object. Time scale and singletons are shared state, and a new
 * SdkHost for each test gives them their starting point.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Vantor.Modules.Common;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Common;

public sealed class ExecutorAndTimingTests : IDisposable
{
    /// <summary>
    /// Empty on purpose of use: the delay helpers need a component to run on, and this one adds no
    /// behaviour that could disturb them.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Counts its set-up calls, so a test can see whether a duplicate was set up before it was
    /// removed.
    /// </summary>
    private sealed class Probe : SingletonBehaviour<Probe>
    {
        public int Awakened;

        protected override void OnSingletonAwake() => Awakened++;
    }

    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void Worker_thread_actions_run_on_the_main_thread_next_frame_and_a_throwing_one_does_not_stop_the_rest()
    {
        // Reading Instance here makes any creation it triggers happen on the main thread, not on
        // the worker.
        _ = EventExecutor.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string, int)>();
        var worker = new Thread(() =>
        {
            EventExecutor.ExecuteInUpdate(() => ran.Add(("first", Environment.CurrentManagedThreadId)));
            EventExecutor.ExecuteInUpdate(() => throw new InvalidOperationException("boom"));
            EventExecutor.ExecuteInUpdate(null);
            EventExecutor.ExecuteInUpdate(() => ran.Add(("third", Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        worker.Join();
        // Join has returned, so all four calls are done; an empty list shows that the worker only
        // queued them.
        Assert.Empty(ran);

        _sdk.RunFrames(1);

        Assert.Equal([("first", mainThread), ("third", mainThread)], ran);
        Assert.True(Log.Contains("EventExecutor: Exception in queued action: "));
    }

    [Fact]
    public void Game_time_delay_waits_for_the_time_scale_and_real_time_delay_does_not()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var fired = new List<string>();
        // With game time stopped, two real seconds fire only the real-time delay. The game-time
        // delay still has its full second to wait, which the later 1.1 s at normal scale covers.
        Time.TimeScale = 0;
        Extension.DelayCall(host, 1, () => fired.Add("game"));
        Extension.DelayCallRealTime(host, 1, () => fired.Add("real"));

        _sdk.Host.RunSeconds(2);
        Assert.Equal(["real"], fired);

        Time.TimeScale = 1;
        _sdk.Host.RunSeconds(1.1f);
        Assert.Equal(["real", "game"], fired);
    }

    [Fact]
    public void Frame_helpers_fire_when_documented()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var fired = new List<string>();
        Extension.WaitUntil(host, () => true, () => fired.Add("until"));
        Extension.WaitNextFrame(host, () => fired.Add("next"));
        Extension.WaitEndOfFrame(host, () => fired.Add("end"));
        Extension.WaitNextPhysicsStep(host, () => fired.Add("physics"));
        // Registering runs nothing, not even the WaitUntil whose condition is already true.
        Assert.Empty(fired);

        _sdk.RunFrames(1);
        Assert.Contains("until", fired);
        Assert.Contains("next", fired);
        Assert.Contains("end", fired);
        // A physics step need not fall within the first frame, so that callback gets three more.
        _sdk.RunFrames(3);
        Assert.Contains("physics", fired);
    }

    [Fact]
    public void Destroying_or_stopping_the_host_cancels_the_callback()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var other = new SceneObject("other").AddComponent<Host>();
        var fired = new List<string>();
        Extension.DelayCall(host, 0.5f, () => fired.Add("destroyed"));
        var handle = Extension.DelayCall(other, 0.5f, () => fired.Add("stopped"));

        // Two ways to cancel: the first delay ends with its destroyed object, the second through
        // its handle while its object lives on.
        SceneObject.Destroy(host.SceneObject);
        other.StopRoutine(handle);
        _sdk.Host.RunSeconds(1);

        Assert.Empty(fired);
    }

    /// <summary>
    /// Names match in any case and "6" is read as a number. Unknown or empty text falls back to
    /// Banner and logs a message.
    /// </summary>
    [Theory]
    [InlineData("interstitial", AdType.Interstitial)]
    [InlineData("REWARDED", AdType.Rewarded)]
    [InlineData("6", AdType.AppOpenAd)]
    [InlineData("Foo", AdType.Banner)]
    [InlineData("", AdType.Banner)]
    public void ToEnum_parses_names_in_any_case_and_numbers(string text, AdType expected)
    {
        Assert.Equal(expected, Extension.ToEnum<AdType>(text));
        // Works because no row names Banner as valid input; a row that did would expect a failure
        // message that is not logged.
        Assert.Equal(expected == AdType.Banner, Log.Contains($"Convert form '{text}' to enum AdType fail, return default"));
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_Instance_keeps_one_of_several()
    {
        var first = new SceneObject("a").AddComponent<Probe>();
        var second = new SceneObject("b").AddComponent<Probe>();
        _sdk.RunFrames(1);

        Assert.Same(first, Probe.Instance);
        Assert.False(second.Exists);
        // The duplicate goes without its OnSingletonAwake running, so set-up code in a subclass is
        // not repeated.
        Assert.Equal(0, second.Awakened);

        // The first probe must be gone before the second half, or Instance would simply return it.
        Probe.DestroyInstance();
        _sdk.RunFrames(1);
        var inactiveA = new SceneObject("c");
        inactiveA.SetActive(false);
        inactiveA.AddComponent<Probe>();
        var inactiveB = new SceneObject("d");
        inactiveB.SetActive(false);
        inactiveB.AddComponent<Probe>();

        // Neither inactive probe has removed itself, so this read finds two, logs that, keeps one
        // and activates it. The frame that follows lets the other's destruction take effect.
        var kept = Probe.Instance;
        _sdk.RunFrames(1);
        Assert.True(Log.Contains("More than 1 instance (2) of type Probe"));
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.Single(SceneObject.FindObjectsOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Instance_creates_a_missing_singleton_that_survives_scene_loads()
    {
        // Nothing made a probe beforehand, so the read itself creates one, named after its type
        // and placed in the scene that outlives loads.
        var probe = Probe.Instance;
        Assert.Equal("Probe", probe.SceneObject.Name);
        Assert.Equal("DontDestroyOnLoad", probe.SceneObject.Scene!.Name);
        Assert.True(Log.Contains("No instance of type Probe creating..."));
    }
}
