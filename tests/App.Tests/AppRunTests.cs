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

    [Theory]
    [InlineData(false, "Window: 1600 x 900.")]
    [InlineData(true, "Window: 1024 x 768 (from the command line).")]
    public void The_window_size_chosen_in_the_settings_opens_the_next_start_unless_the_command_line_gives_one(bool sizeGiven,
        string line)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"window_width\": 1600, \"window_height\": 900 }");
        var options = new AppOptions { Headless = true, Frames = 2, DataDirectory = data };
        if (sizeGiven) options = options with { Width = 1024, Height = 768, WindowSizeGiven = true };

        Assert.Equal(0, AppRun.Execute(options, TextWriter.Null, TextWriter.Null));
        Assert.Contains(line, File.ReadAllText(Path.Combine(data, "rubble.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_plays()
    {
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");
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
