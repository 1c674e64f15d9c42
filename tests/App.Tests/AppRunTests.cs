/*
 * Covers how a run starts: which folder or log problems end it, and which window size it takes.
 * Most cases call AppRun.Execute in this process with headless options and a few frames, then read
 * the exit code, the error text or the log. The window-size theory needs a real window, so it
 * launches the executable under xvfb-run and measures a screenshot.
 */
using Rubble.App.CommandLine;
using Xunit;

namespace Rubble.App.Tests;

public sealed class AppRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-run-").FullName;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_folder_or_log_file_that_cannot_be_opened_is_reported_and_the_run_ends(bool dataFolderIsAFile)
    {
        // A file where the data folder should be, or a folder where the log file should be.
        var taken = Path.Combine(_folder, "taken");
        // Either way something of the wrong kind occupies the path: a file where a folder is
        // wanted, or the reverse. Both cases must end with exit code 2 and name the path.
        if (dataFolderIsAFile) File.WriteAllText(taken, "");
        else Directory.CreateDirectory(taken);
        var options = dataFolderIsAFile
            ? new AppOptions { Headless = true, Frames = 1, DataDirectory = taken }
            : new AppOptions { Headless = true, Frames = 1, DataDirectory = Path.Combine(_folder, "data"), LogFile = taken };
        var stderr = new StringWriter();
        var exit = AppRun.Execute(options, TextWriter.Null, stderr);
        Assert.Equal(2, exit);
        Assert.Contains("cannot use the data folder or the log file", stderr.ToString());
        Assert.Contains(taken, stderr.ToString());
    }

    [Fact]
    public void A_headless_run_keeps_its_plain_size_whatever_window_the_player_stored()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"window_width\": 1600, \"window_height\": 900, \"fullscreen\": 1 }");

        Assert.Equal(0, AppRun.Execute(new AppOptions { Headless = true, Frames = 2, DataDirectory = data }, TextWriter.Null, TextWriter.Null));
        // No log file is given in the options, so the log is read from rubble.log in the data
        // folder. The stored 1600 x 900 must leave no trace in it.
        Assert.Contains("Window: 1280 x 720.", File.ReadAllText(Path.Combine(data, "rubble.log")));
    }

    /// <summary>
    /// Both cases store 1600 x 900 in the preferences. Without size arguments that size must win;
    /// with 1024 x 768 on the command line, the arguments must.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, 1600, 900)]
    [InlineData(true, 1024, 768)]
    public void The_window_size_chosen_in_the_settings_opens_the_next_start_unless_the_command_line_gives_one(bool sizeGiven,
        int width, int height)
    {
        var xvfb = Tools.FindOnPath("xvfb-run");
        Skip.If(xvfb is null, "no xvfb-run: install xvfb (.ci/run does) to run the window test");
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(data, "platform.json"), true);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"window_width\": 1600, \"window_height\": 900 }");
        var png = Path.Combine(_folder, "window.png");
        var script = Path.Combine(_folder, "window.txt");
        File.WriteAllText(script, $"wait 0.5\nscreenshot {png}\nquit\n");
        string[] size = sizeGiven ? ["--width", "1024", "--height", "768"] : [];

        // The virtual screen is larger than either expected size, so it does not limit the window.
        // The -a option makes xvfb-run look for a free display number.
        var (exit, output) = Tools.Run([xvfb!, "-a", "-s", "-screen 0 1920x1080x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "rubble.dll"),
            "--script", script, "--data-dir", data, .. size], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0 && File.Exists(png), $"rubble exited with {exit}:\n{output}");
        var image = PngImage.Load(png);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_plays()
    {
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");
        // The folder's parent is a regular file, so the folder cannot be created. Unlike a data
        // folder path that is itself a file, which ends the run with code 2, this must still play
        // and return 0.
        var options = new AppOptions { Headless = true, Frames = 3, DataDirectory = Path.Combine(blocker, "data") };
        var stderr = new StringWriter();
        Assert.Equal(0, AppRun.Execute(options, TextWriter.Null, stderr));
        Assert.False(Directory.Exists(options.DataDirectory));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
