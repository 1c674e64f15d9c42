using Rubble.Engine.Core;
using Rubble.Game.Core;

namespace Rubble.Game.Maps;

/// <summary>The editor's home button: back to the start menu, unsaved changes dropped.</summary>
public sealed class MapEditorUtility : Component
{
    public const string HomeScene = "MainMenu";

    public void LoadHomeMenu() => LoadSceneAsync.Instance.LoadScene(HomeScene);
}
