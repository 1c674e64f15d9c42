/*
 * Tests ScriptRunner inside the process on a headless host, without starting the executable. The
 * constructor registers and loads a scene whose TouchWatcher writes each touch into _seen, Run
 * steps runner and host frame by frame, and the tests then compare _seen, the log entries or the
 * frame count. Clicking and Crumbling stand for game commands that take more than one step.
 */
using Rubble.Testing;
using Rubble.App.Scripting;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;
using Xunit;

namespace Rubble.App.Tests;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-script-").FullName;
    private readonly HeadlessHost _host;
    private readonly List<string> _seen = [];

    public ScriptRunnerTests()
    {
        _host = new TestRig(new HostOptions { DataDirectory = _folder }).Host;
        // The watcher gets the test's own list, not a copy, so touches show up in _seen as they
        // happen.
        _host.Scenes.Register(0, "Test", _ => new SceneObject("watcher").AddComponent<TouchWatcher>().Seen = _seen);
        _host.Scenes.LoadScene(0);
    }

    /// <summary>Runs the script to its end (or a frame limit) the way the executable does.</summary>
    private int Run(string text, int maxFrames = 600, Func<bool>? firstSceneIn = null)
    {
        // The runner acts before each frame, so its input is there when the components update. The
        // end is checked between the two, so the frame in which the script finishes is neither run
        // nor counted. A script that never ends returns maxFrames.
        var runner = new ScriptRunner(_host, ScriptParser.Parse(text), firstSceneIn);
        var frames = 0;
        while (frames < maxFrames)
        {
            runner.BeforeFrame();
            if (runner.Finished || _host.QuitRequested) break;
            _host.RunFrame();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData("tap 1 1", false)] // a script starts once the first scene is in
    [InlineData("tap 1 1\nloaded", true)] // lines before "loaded" play over the loading screen
    public void A_script_waits_for_the_first_scene_unless_it_says_where_to(string text, bool tappedWhileLoading)
    {
        var polls = 0;
        bool? touchedBeforeReady = null;
        Run(text, firstSceneIn: () =>
        {
            // The first five polls say no and the sixth says yes.
            var ready = ++polls > 5;
            // Only the first ready poll sets the value, so touches made later can't change it. If
            // the runner never polled that far it would stay null and match neither case.
            if (ready) touchedBeforeReady ??= _seen.Count > 0;
            return ready;
        });
        Assert.Equal(tappedWhileLoading, touchedBeforeReady);
        Assert.Equal(["Began 1,1", "Ended 1,1"], _seen);
    }

    [Fact]
    public void A_tap_is_a_press_and_a_release_at_one_point()
    {
        Run("tap 100 200");
        Assert.Equal(["Began 100,200", "Ended 100,200"], _seen);
    }

    [Fact]
    public void A_drag_moves_from_start_to_end_between_press_and_release()
    {
        Run("drag 0 0 120 60");
        Assert.Equal("Began 0,0", _seen[0]);
        Assert.Equal("Ended 120,60", _seen[^1]);
        // Leaves out the press and the release, so what remains must be exactly DragFrames moves,
        // the last of them already at the end point.
        var moves = _seen.Skip(1).SkipLast(1).ToList();
        Assert.Equal(ScriptRunner.DragFrames, moves.Count);
        Assert.All(moves, m => Assert.StartsWith("Moved", m));
        Assert.Equal("Moved 120,60", moves[^1]);
    }

    [Fact]
    public void Wait_counts_frame_time_and_quit_stops_the_rest()
    {
        var frames = Run("wait 0.5\nquit\ntap 1 1");
        // Half a second in about 30 frames, with one frame of slack either way for rounding in the
        // summed frame times.
        Assert.InRange(frames, 29, 31);
        Assert.True(_host.QuitRequested);
        Assert.Empty(_seen);
    }

    [Fact]
    public void Game_commands_come_from_the_command_table_and_unknown_ones_are_skipped_with_a_warning()
    {
        var weapons = new List<string>();
        ScriptCommands.Register("weapon", args => weapons.Add(args[0]));
        ScriptCommands.RegisterRoutine("click", Clicking);
        Run("weapon Nuclear\nclick Start\nfly away\ntap 5 5");
        Assert.Equal(["Nuclear"], weapons);
        // Clicking adds this only after its first yield, so it shows that the runner resumed the
        // routine. The tap at 5,5 in turn shows that the script went on past the unknown command.
        Assert.Contains("clicked Start", _seen);
        Assert.Contains(Log.Entries, e => e.Message.Contains("unknown command 'fly'"));
        Assert.Contains("Began 5,5", _seen);
    }

    private IEnumerable<object?> Clicking(IReadOnlyList<string> args)
    {
        yield return null;
        _seen.Add($"clicked {args[0]}");
    }

    [Fact]
    public void A_command_that_fails_part_way_through_its_frames_warns_and_the_script_goes_on()
    {
        ScriptCommands.RegisterRoutine("crumble", Crumbling);
        Run("crumble now\ntap 3 3");
        Assert.Contains(Log.Entries, e => e.Message.Contains("'crumble now' failed: no ground"));
        Assert.Contains("Began 3,3", _seen);
    }

    /// <summary>
    /// As an iterator it runs nothing until it is stepped, and it throws on the second step. The
    /// failure therefore comes after the command has started, not when it is looked up or called.
    /// </summary>
    private static IEnumerable<object?> Crumbling(IReadOnlyList<string> args)
    {
        yield return null;
        throw new InvalidOperationException("no ground");
    }

    [Fact]
    public void A_screenshot_without_a_window_warns_and_goes_on()
    {
        Run("screenshot shot.png\ntap 2 2");
        Assert.Contains(Log.Entries, e => e.Message.Contains("no screenshot written"));
        Assert.Contains("Began 2,2", _seen);
    }

    public void Dispose()
    {
        // The host goes first, as it works in the folder that is deleted next.
        _host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Keys_chords_and_typed_text_reach_the_game_and_an_unknown_key_is_logged_and_skipped()
    {
        DefaultScriptCommands.Register();
        var field = new SceneObject("field").AddComponent<Rubble.Engine.UI.InputField>();
        var keys = new List<string>();
        var probe = new SceneObject("keys").AddComponent<KeyWatcher>();
        probe.Seen = keys;
        // The field needs the focus before the script types, and the later Enter takes it away
        // again.
        field.ActivateInputField();

        Run("type Demo town\nkey Nope\nkey LeftControl+S\nkey Enter\n");

        Assert.Equal("Demo town", field.Text);
        Assert.False(field.IsFocused, "Enter ends the edit");
        Assert.Contains("LeftControl+S", keys);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Nope' is not a key"));
    }

    private sealed class KeyWatcher : Component
    {
        public List<string> Seen = [];

        protected override void Update()
        {
            // S must go down in this very frame while LeftControl is held, so the chord is noted
            // once and not for each frame it lasts.
            if (Input.GetKeyDown(Key.S) && Input.GetKey(Key.LeftControl)) Seen.Add("LeftControl+S");
        }
    }

    private sealed class TouchWatcher : Component
    {
        public List<string> Seen = [];

        protected override void Update()
        {
            if (Input.TouchCount == 0) return;
            var touch = Input.GetTouch(0);
            // A resting finger is left out, so the list holds only presses, moves and releases.
            // The format drops trailing zeros, and 100 reads "100".
            if (touch.Phase == TouchPhase.Stationary) return;
            Seen.Add($"{touch.Phase} {touch.Position.X:0.##},{touch.Position.Y:0.##}");
        }
    }
}
