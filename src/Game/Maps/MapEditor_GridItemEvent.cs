using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Maps;

/// <summary>
/// The editor menu's list of maps. Pane 0 makes a new map (its edit item opens the name pop-up); pane k shows saved
/// map k − 1, whose play item ("firstItem") plays it and whose edit item ("secondItem") opens it in the editor.
/// </summary>
public sealed class MapEditor_GridItemEvent : GridItemEvent
{
    public const string PlayTag = "firstItem";
    public const string EditTag = "secondItem";
    public const string EditorScene = "Editor";
    public const string GameplayScene = "EditorGameplay";

    public SceneObject? enterNamePopUp;
    public InputField? mapName;
    /// <summary>Says why a name was refused.</summary>
    public Text? nameHint;

    public override bool ClickAction(PointerEventData eventData, SceneObject clicked)
    {
        var pane = clicked.CompareTag(PlayTag) || clicked.CompareTag(EditTag) ? clicked.Transform.Parent : clicked.Transform;
        if (pane is null) return false;
        var k = pane.SiblingIndex;
        var maps = GameFlowData.Instance.mapList;
        if (clicked.CompareTag(PlayTag) && k >= 1 && k - 1 < maps.Count)
        {
            Open(GameplayScene, maps[k - 1]);
            return true;
        }
        if (!clicked.CompareTag(EditTag)) return false;
        if (k == 0) OpenNamePopUp();
        else if (k - 1 < maps.Count) Open(EditorScene, maps[k - 1]);
        return true;
    }

    protected override SceneObject? Resolve(SceneObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.CompareTag(PlayTag) || t.SceneObject.CompareTag(EditTag)) return t.SceneObject;
        return base.Resolve(hit);
    }

    public void OpenNamePopUp()
    {
        if (enterNamePopUp is null) return;
        if (NamePopUp is { } popUp) PopUpEvent.Instance.PopUp_On(popUp);
        else enterNamePopUp.SetActive(true);
        if (nameHint is not null) nameHint.Content = "";
        if (mapName is null) return;
        mapName.Text = "";
        mapName.ActivateInputField();
    }

    public void CloseNamePopUp()
    {
        if (NamePopUp is { } popUp) PopUpEvent.Instance.PopUp_Off(popUp);
        else enterNamePopUp?.SetActive(false);
    }

    /// <summary>The pop-up's animation, when it has one; keys stop acting on it once it starts to close.</summary>
    private UIScene? NamePopUp => enterNamePopUp?.GetComponent<UIScene>();

    private bool NamePopUpOpen => NamePopUp is { } popUp ? popUp.IsOpen : enterNamePopUp is { ActiveInHierarchy: true };

    /// <summary>Makes a new map of the typed name and opens it in the editor, unless the name is taken or unusable.</summary>
    public void Confirm()
    {
        var name = (mapName?.Text ?? "").Trim();
        if (EditorMapLoad.Instance?.IsMapNameExist(name) == true)
        {
            Log.Info("Map's mapName is already exist");
            Refuse("A map of that name exists already");
            return;
        }
        if (!MapName.IsUsable(name) || MapFiles.FileExists(name))
        {
            Log.Info($"Map name '{name}' refused: it cannot be a file name of its own in the map folder");
            Refuse(name.Length == 0 ? "Type a name first" : "That name cannot be used");
            return;
        }
        CloseNamePopUp();
        Open(EditorScene, new Map(name, 0));
    }

    protected override void Update()
    {
        // Escape closes the pop-up as it closes every popup (the popups' own key handling).
        if (NamePopUpOpen && Input.GetKeyDown(Key.Enter)) Confirm();
    }

    private void Refuse(string why)
    {
        if (nameHint is not null) nameHint.Content = why;
        mapName?.ActivateInputField();
    }

    private static void Open(string scene, Map map)
    {
        var loader = LoadSceneAsync.Instance;
        if (loader.IsLoading) return;
        GameFlowData.Instance.currentMapEditor = map;
        loader.LoadScene(scene);
    }
}
