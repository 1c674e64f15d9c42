using Rubble.Testing;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Game.Content.Progress;
using Rubble.Game.Progress;

namespace Rubble.Game.Tests.Progress;

/// <summary>A headless host over a data folder that outlives it, so a test can start the game twice on the same files.</summary>
internal static class ProgressHost
{
    public static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rubble-progress-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static HeadlessHost Start(string folder)
    {
        // The rig leaves a folder it was given in place; disposing the host is all a test needs.
        var host = TestRig.WithScenes(new HostOptions { DataDirectory = folder }).Host;
        ProgressResources.Register();
        return host;
    }

    /// <summary>The save control as the game manager carries it, with fresh authored assets; started by the next frame.</summary>
    public static SaveGameControl AddSaveControl(bool encrypt = false)
    {
        var holder = new SceneObject("GameManager");
        holder.DontDestroyOnLoad();
        var control = holder.AddComponent<SaveGameControl>();
        control.achievementData = AchievementContent.Create();
        control.mapData = MapContent.Create();
        control.trapData = TrapContent.Create();
        control.encrypt = encrypt;
        return control;
    }

    public static string PathOf(string folder, string file) => folder + file;
}
