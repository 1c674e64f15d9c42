/*
 * Drives the event system with injected touches and checks how buttons, scroll views, toggles and
 * text fields respond. The touch tests build their UI on a fresh UiHost, run a frame, inject a tap
 * or drag, and compare counters or lists that listeners filled. The copied-button and
 * panel-snapping tests call the components directly, so they create no event system. Touch
 * positions are window pixels with y down, while element sizes are canvas units; in the default
 * 1280 x 720 window one unit is 2/3 of a pixel.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Xunit;

namespace Rubble.Engine.Tests.UI;

public sealed class EventDispatchTests
{
    /// <summary>
    /// Centre of the default window, so an element anchored at (0.5, 0.5) with no offset lies under
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);
    /// <summary>
    /// Near the top-left corner, clear of the centred button, which spans x 540 to 740 and y 320 to
    /// 400.
    /// </summary>
    private static readonly Vector2 Outside = new(20f, 20f);

    private static Button NewButton(SceneObject parent, string name = "Button")
    {
        // The image is what the pointer hits, and the button on the same object takes the click.
        // Its 300 x 120 units are 200 x 80 pixels here.
        var image = UiHost.ImageAt(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        return image.SceneObject.AddComponent<Button>();
    }

    [Fact]
    public void A_tap_clicks_the_button_once_and_selects_it()
    {
        using var ui = new UiHost();
        var events = UiHost.NewEventSystem();
        var button = NewButton(UiHost.NewCanvas());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Tap(Middle);
        // Three idle frames after the release would expose a click that repeats while nothing is
        // touched.
        ui.Frame(3);

        Assert.Equal(1, clicks);
        Assert.Same(button.SceneObject, events.SelectedObject);
    }

    [Fact]
    public void A_built_button_clicks_through_its_label_and_one_event_system_serves_two_canvases()
    {
        using var ui = new UiHost();
        var clicks = 0;
        var canvas = UiBuild.Canvas();
        // The test makes no event system itself, so the one found below comes from the UiBuild
        // calls, and this second canvas must not add another. Its order of -1 keeps it under the
        // first canvas.
        UiBuild.Canvas("Second", sortingOrder: -1);
        var button = UiBuild.Button(canvas, "Play", "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 160f),
            Color.Orange, () => clicks++);
        ui.Frame();

        ui.Tap(Middle);

        Assert.Equal(1, clicks);
        Assert.Single(SceneObject.FindObjectsOfType<EventSystem>());
        Assert.Equal("Play", button.GetComponentInChildren<Text>()!.Content);
    }

    /// <summary>
    /// One counter serves both cases: it must stay at 0 after a press that starts on the button but
    /// ends at Outside, and again after a full tap while Interactable is false.
    /// </summary>
    [Fact]
    public void Releasing_off_the_button_or_a_disabled_button_does_not_click()
    {
        using var ui = new UiHost();
        UiHost.NewEventSystem();
        var button = NewButton(UiHost.NewCanvas());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Host.InjectTouch(InputSystem.TouchPhase.Began, Middle);
        ui.Frame();
        ui.Host.InjectTouch(InputSystem.TouchPhase.Ended, Outside);
        ui.Frame();
        button.Interactable = false;
        ui.Tap(Middle);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The four actions are added alternately, so plain insertion order would give a different
    /// list. The first tap logs both wired actions and then both run-time ones; RemoveAllListeners
    /// drops only the run-time pair, so the second tap adds just "wired 1" and "wired 2".
    /// </summary>
    [Fact]
    public void Wired_actions_run_before_run_time_actions_in_the_order_added()
    {
        using var ui = new UiHost();
        UiHost.NewEventSystem();
        var button = NewButton(UiHost.NewCanvas());
        var order = new List<string>();
        button.OnClick.AddListener(() => order.Add("runtime 1"));
        button.OnClick.AddPersistentListener(() => order.Add("wired 1"));
        button.OnClick.AddListener(() => order.Add("runtime 2"));
        button.OnClick.AddPersistentListener(() => order.Add("wired 2"));
        ui.Frame();

        ui.Tap(Middle);
        button.OnClick.RemoveAllListeners();
        ui.Tap(Middle);

        Assert.Equal(["wired 1", "wired 2", "runtime 1", "runtime 2", "wired 1", "wired 2"], order);
    }

    [Fact]
    public void A_copied_button_calls_its_own_copy_and_drops_run_time_actions()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var template = SceneObject.CreateTemplate("ButtonTemplate");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        // The action is bound to the template's own counter. Instantiating must rebind it to the
        // counter on the copy, which is why the copy ends at 1 and the template's stays at 0.
        button.OnClick.AddPersistentListener(counter.Count);
        // Throws if it is ever invoked, so a run-time action that survived the copy would break
        // the Press below.
        button.OnClick.AddListener(() => throw new InvalidOperationException("run-time actions are not copied"));

        var copy = SceneObject.Instantiate(template, null, null, canvas.Transform);
        // Press raises the click directly, so this test needs neither a touch nor a frame.
        copy.GetComponent<Button>()!.Press();

        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_does_not_click_the_button_the_drag_began_on()
    {
        using var ui = new UiHost();
        UiHost.NewEventSystem();
        var canvas = UiHost.NewCanvas();
        var viewport = UiHost.ImageAt(canvas, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 300f));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        var content = UiHost.Element(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        scroll.Content = content;
        var clicks = 0;
        for (var i = 0; i < 6; i++)
        {
            // The panels are all created at the same zero position; the scroll view lays them out
            // in a row with 20 units of padding and 20 between them. They share one click counter,
            // so a click on the wrong panel would show too.
            var panel = UiHost.ImageAt(content.SceneObject, $"Panel{i}", Vector2.Zero, Vector2.Zero, new Vector2(400f, 280f));
            panel.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        }
        ui.Frame();
        var first = content.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

        // 300 pixels are 450 units, moved 5 pixels a frame. Panel 1 rests at 400 + 20 = 420 and
        // panel 2 at 840, so a release near 450 snaps back to panel 1 during the 30 frames that
        // follow.
        ui.Drag(first, first - new Vector2(300f, 0f), steps: 60);
        ui.Frame(30);

        Assert.Equal(0, clicks);
        Assert.Equal(1, scroll.CurrentPanel);
        Assert.Equal(420f, scroll.ScrollOffset, 1);

        // Shows that the drag has not left the buttons dead. The rectangle is read after the
        // scroll has settled, so the tap lands where panel 1 now is.
        ui.Tap(content.Transform.GetChild(1).SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scroll_view_panels_snap_and_clamp()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var viewport = UiHost.Element(canvas, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 300f));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = UiHost.Element(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var template = SceneObject.CreateTemplate("Panel");
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 200f);
        for (var i = 0; i < 5; i++)
        {
            scroll.AddToBack(template);
        }
        var changes = new List<int>();
        scroll.OnPanelChanged.AddListener(changes.Add);

        // Two calls with no frame between them must count as two steps, to panel 1 and then panel
        // 2. Panels are 300 + 20 = 320 units apart, so panel 2 rests at 640 once the 30 frames
        // have moved the content there.
        scroll.NextPanel();
        scroll.NextPanel();
        ui.Frame(30);
        Assert.Equal(640f, scroll.ScrollOffset, 1);

        // Index 99 is clamped to the last panel, 4. That panel starts at 4 x 320 = 1280, beyond
        // the furthest offset of 1620 - 600 = 1020, so the offset is clamped as well, and with
        // instant set no frame is needed.
        scroll.GoToPanel(99, instant: true);
        // Content is 20 + 5 x 300 + 4 x 20 + 20 = 1620 wide; the viewport shows 600 of it.
        Assert.Equal(1020f, scroll.ScrollOffset, 1);
        Assert.Equal([1, 2, 4], changes);
    }

    [Fact]
    public void A_vertical_list_lays_rows_top_down_glides_after_a_flick_and_stops_at_the_end()
    {
        using var ui = new UiHost();
        UiHost.NewEventSystem();
        var viewport = UiHost.ImageAt(UiHost.NewCanvas(), "List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = true;
        // Without snapping the list can come to rest anywhere, so the glide and the end stop can
        // be measured by themselves.
        scroll.SnapToPanels = false;
        scroll.Content = UiHost.Element(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < 20; i++)
        {
            UiHost.ImageAt(scroll.Content.SceneObject, $"Row{i}", Vector2.Zero, Vector2.Zero, new Vector2(560f, 100f));
        }
        ui.Frame();
        var rows = Enumerable.Range(0, 3).Select(i => scroll.Content.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToList();
        Assert.True(rows[0].Y < rows[1].Y && rows[1].Y < rows[2].Y, "rows should run top to bottom");
        // The first row sits 20 units of padding below the viewport's top edge, which is about
        // 13.3 pixels at this scale.
        Assert.Equal(viewport.RectTransform.ScreenRect.Y + 20f * 720f / 1080f, rows[0].Y, 1);

        // A quick upward drag of 200 px (300 canvas units) keeps going after release.
        var centre = viewport.RectTransform.ScreenRect.Center;
        ui.Drag(centre, centre - new Vector2(0f, 200f), steps: 4);
        // Drag has already run the frame that handles the release, so movement beyond this value
        // is the glide alone.
        var released = scroll.ScrollOffset;
        ui.Frame(30);
        Assert.True(scroll.ScrollOffset > released + 50f, $"no glide: {released} then {scroll.ScrollOffset}");

        // Content is 20 + 20 x 100 + 19 x 20 + 20 = 2420 high; it stops with its end at the viewport's.
        for (var i = 0; i < 6; i++)
        {
            // Each drag is 250 pixels, or 375 units, so six ask for 2250 and pass the limit of
            // 2420 - 600 = 1820 even without gliding. The 120 frames afterwards let all motion
            // finish before the offset is read.
            ui.Drag(centre, centre - new Vector2(0f, 250f), steps: 3);
        }
        ui.Frame(120);
        Assert.Equal(1820f, scroll.ScrollOffset, 1);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_shows_its_mark()
    {
        using var ui = new UiHost();
        UiHost.NewEventSystem();
        var image = UiHost.ImageAt(UiHost.NewCanvas(), "Toggle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var mark = UiHost.ImageAt(image.SceneObject, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        // The mark lies over the middle of the toggle, where the taps land. With its rays off, the
        // toggle's own image is the one hit.
        mark.RaycastTarget = false;
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = mark;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        ui.Frame();

        ui.Tap(Middle);
        ui.Tap(Middle);
        ui.Tap(Middle);

        // The toggle starts off, so three taps give on, off, on, and the mark is left showing.
        Assert.Equal([true, false, true], seen);
        Assert.True(mark.Enabled);
    }

    [Fact]
    public void A_text_field_takes_typing_when_tapped_and_ends_on_enter()
    {
        using var ui = new UiHost();
        var typist = new SceneObject("Typist").AddComponent<Typist>();
        UiHost.NewEventSystem();
        var box = UiHost.ImageAt(UiHost.NewCanvas(), "Field", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 80f));
        var label = UiHost.Element(box.SceneObject, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch().SceneObject.AddComponent<Text>();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.CharacterLimit = 8;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        ui.Frame();

        ui.Host.Input.TypedText = "ignored";
        ui.Frame();
        ui.Tap(Middle);
        Assert.True(field.IsFocused);
        // Nine characters against a limit of 8, so the "!" is dropped and "Downtown" remains.
        // Backspace then cuts it to "Downtow", and Enter ends the edit with that text.
        typist.Pending = "Downtown!";
        ui.Frame();
        ui.Host.InjectKey(InputSystem.Key.Backspace, true);
        ui.Frame();
        // Backspace is let go before Enter goes down, so the last frame handles Enter alone and
        // removes no further character.
        ui.Host.InjectKey(InputSystem.Key.Backspace, false);
        ui.Host.InjectKey(InputSystem.Key.Enter, true);
        ui.Frame();

        Assert.Equal("Downtow", field.Text);
        Assert.Equal("Downtow", label.Content);
        Assert.Equal(["Downtow"], ended);
        Assert.False(field.IsFocused);
    }
}
