/*
 * Pins down the contract of the event bus: how listeners are added, removed and called, what
 * happens when one throws, and how long a bus lives. The bus is reached through a static instance
 * that is created on first read and dropped when its scene unloads, so each test that uses it
 * opens its own rig first. The last test fixes the numeric values of the identifiers.
 */
using Rubble.Testing;
using Xunit;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Tests.Core;

public sealed class EventDispatcherTests
{
    [Fact]
    public void Posting_with_no_listener_or_an_emptied_entry_is_silent_and_drops_the_entry()
    {
        using var rig = TestRig.WithScenes();
        var bus = EventDispatcher.Instance;
        // Nobody has registered yet, so this post must simply return.
        bus.PostEvent(EventID.SpawnKong, Vector3.One);

        Action<object?> callback = _ => { };
        bus.RegisterListener(EventID.SpawnKong, callback);
        bus.RemoveListener(EventID.SpawnKong, callback);
        // Removing the last listener leaves an empty entry behind; it is the next post that drops
        // it.
        Assert.True(bus.HasEntry(EventID.SpawnKong));
        bus.PostEvent(EventID.SpawnKong);
        Assert.False(bus.HasEntry(EventID.SpawnKong));
        // Removing from an identifier that was never registered must not throw.
        bus.RemoveListener(EventID.CamDown, callback);
    }

    [Fact]
    public void A_callback_registered_twice_runs_twice_and_one_remove_takes_one_registration()
    {
        using var rig = TestRig.WithScenes();
        var bus = EventDispatcher.Instance;
        var calls = 0;
        Action<object?> callback = _ => calls++;
        bus.RegisterListener(EventID.ResetTouch, callback);
        bus.RegisterListener(EventID.ResetTouch, callback);

        bus.PostEvent(EventID.ResetTouch);
        Assert.Equal(2, calls);

        bus.RemoveListener(EventID.ResetTouch, callback);
        bus.PostEvent(EventID.ResetTouch);
        // Two registrations gave 2 calls; one remove leaves one registration, so the second post
        // brings the total to 3.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Delivery_is_in_registration_order_with_nested_posts_completing_first_and_payloads_unchanged()
    {
        using var rig = TestRig.WithScenes();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var order = new List<string>();
        var stick = new SceneObject("wall").Transform;
        object?[] seen = new object?[4];

        // The first listener posts another event from inside its callback. That inner post runs to
        // its end before the outer one goes on, so "b" lands between "a" and "c".
        probe.RegisterListener(EventID.SpawnC4, p => { seen[0] = p; order.Add("a"); probe.PostEvent(EventID.SetParrentC4, stick); });
        probe.RegisterListener(EventID.SpawnC4, _ => order.Add("c"));
        probe.RegisterListener(EventID.SetParrentC4, p => { seen[1] = p; order.Add("b"); });
        probe.RegisterListener(EventID.PlaySoundOneShot, p => seen[2] = p);
        probe.RegisterListener(EventID.CamShakeCustom, p => seen[3] = p);

        probe.PostEvent(EventID.SpawnC4, new Vector3(1, 2, 3));
        probe.PostEvent(EventID.PlaySoundOneShot, 7);
        probe.PostEvent(EventID.CamShakeCustom, 0.5f);

        Assert.Equal(["a", "b", "c"], order);
        Assert.Equal(new Vector3(1, 2, 3), seen[0]);
        // A reference payload must arrive as the same object, whereas the boxed values around it
        // are compared by value.
        Assert.Same(stick, seen[1]);
        Assert.Equal(7, seen[2]);
        Assert.Equal(0.5f, seen[3]);
    }

    [Fact]
    public void A_failing_callback_fails_the_post_and_later_callbacks_do_not_run()
    {
        using var rig = TestRig.WithScenes();
        var later = false;
        // The payload is a boxed int, and unboxing it as a Vector3 throws InvalidCastException.
        // The exception reaches the poster unwrapped, and the second listener is never reached.
        EventDispatcher.Instance.RegisterListener(EventID.SpawnGas, p => _ = (Vector3)p!);
        EventDispatcher.Instance.RegisterListener(EventID.SpawnGas, _ => later = true);

        Assert.Throws<InvalidCastException>(() => EventDispatcher.Instance.PostEvent(EventID.SpawnGas, 3));
        Assert.False(later);
    }

    [Fact]
    public void Unloading_the_scene_clears_the_bus_and_the_next_read_makes_a_fresh_one()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var old = EventDispatcher.Instance;
        Assert.Equal(EventDispatcher.ObjectName, old.Name);
        var called = false;
        old.RegisterListener(EventID.CamShakeOnce, _ => called = true);

        host.Scenes.LoadScene(1);

        // Check this before reading Instance, because that read creates a new bus.
        Assert.False(EventDispatcher.HasInstance);
        var fresh = EventDispatcher.Instance;
        Assert.NotSame(old, fresh);
        fresh.PostEvent(EventID.CamShakeOnce);
        // Even a caller that held on to the old bus must not reach the old listener, so unloading
        // has to clear the registrations as well as the static reference.
        old.PostEvent(EventID.CamShakeOnce);
        Assert.False(called);
    }

    [Fact]
    public void A_second_bus_destroys_its_own_object_when_it_wakes()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var first = EventDispatcher.Instance;
        var second = new SceneObject("extra bus").AddComponent<EventDispatcher>();
        // The duplicate is only checked after a frame, by which time it must have woken and
        // destroyed its whole object, not just the component.
        host.RunFrame();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, EventDispatcher.Instance);
        Assert.True(first.Exists);
    }

    [Fact]
    public void The_identifiers_keep_their_shared_numbers()
    {
        // Code that stores or passes these identifiers as numbers depends on them, so inserting a
        // member in the middle of the enum would shift the later ones and fail here.
        var expected = new (EventID Id, int Value)[]
        {
            (EventID.CreatePathDinaFly, 14), (EventID.ChooseRainKick, 24), (EventID.SpawnMamut, 25),
            (EventID.SpawnGiantWorm, 34), (EventID.ActiveBtnC4, 38), (EventID.SpawnMagneticStorm, 48),
            (EventID.SpawnFirework, 59), (EventID.ResetTouch, 76), (EventID.CooldownRocketAction, 84),
            (EventID.CooldownNuclearAction, 85), (EventID.CooldownBombAction, 87), (EventID.CooldownMagneticStorm, 104),
            (EventID.CooldownGodzilla, 113), (EventID.CooldownMermaid, 121), (EventID.SavePlayerData, 122),
            (EventID.SaveMapData, 128), (EventID.LoadTrapData, 131), (EventID.OnEarthquake, 133),
            (EventID.HideToolTipsEvent, 144), (EventID.PlaySoundOneShot, 159), (EventID.FadeStopSound, 162),
            (EventID.CheckDettach, 165), (EventID.ChooseGodzillaBeamBtn, 166),
        };
        foreach (var (id, value) in expected) Assert.True((int)id == value, $"{id} is {(int)id}, expected {value}");

        var cooldowns = Enum.GetValues<EventID>().Where(e => (int)e is >= 85 and <= 121).ToArray();
        // 121 - 85 + 1 = 37, so the range is filled without a gap when each number is used once.
        Assert.Equal(37, cooldowns.Length);
        Assert.All(cooldowns, c => Assert.StartsWith("Cooldown", c.ToString()));
    }

    /// <summary>
    /// An empty component, there to register and post through the calls available on a component
    /// rather than on the bus itself.
    /// </summary>
    private sealed class Probe : Component;
}
