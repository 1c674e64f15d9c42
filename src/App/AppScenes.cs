using Rubble.App.Reference;
using Rubble.App.Showroom;
using Rubble.Engine.Hosting;
using Rubble.Engine.Scenes;

namespace Rubble.App;

/// <summary>
/// The scenes the executable adds to the game's: the showroom and the renderer's reference city, registered
/// at build indices above any the game uses.
/// </summary>
public static class AppScenes
{
    public const string ShowroomName = "showroom";
    public const int ShowroomIndex = 1000;
    public const string ReferenceName = "reference";
    public const string ReferenceDebrisName = "reference-debris";

    public static void Register(GameHost host)
    {
        Add(host, ShowroomIndex, ShowroomName, ShowroomScene.Build);
        Add(host, ShowroomIndex + 1, ReferenceName, ReferenceScenes.Standing);
        Add(host, ShowroomIndex + 2, ReferenceDebrisName, ReferenceScenes.WithDebris);
    }

    private static void Add(GameHost host, int index, string name, Action<Scene> build)
    {
        if (!host.Scenes.Definitions.Any(d => d.Name == name || d.BuildIndex == index)) SceneManager.Register(index, name, build);
    }

    /// <summary>The start menu (build index 0) when the game registered one, else the showroom.</summary>
    public static int DefaultScene(GameHost? host = null)
    {
        var scenes = (host ?? GameHost.Current).Scenes.Definitions;
        return scenes.Any(d => d.BuildIndex == 0) ? 0 : ShowroomIndex;
    }

    /// <summary>A registered name matched without regard to case.</summary>
    public static string ResolveName(string name) =>
        GameHost.Current.Scenes.Definitions.FirstOrDefault(d => string.Equals(d.Name, name, StringComparison.OrdinalIgnoreCase))?.Name ?? name;

    public static IEnumerable<string> KnownScenes() =>
        GameHost.Current.Scenes.Definitions.Select(d => $"{d.Name} ({d.BuildIndex})");
}
