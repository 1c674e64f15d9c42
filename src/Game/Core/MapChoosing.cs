using System.Runtime.CompilerServices;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.UI;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Vantor;

namespace Rubble.Game.Core;

/// <summary>
/// The map chooser: one button per built-in map, each unlocking once the map before it has been played often
/// enough. Choosing a map counts a play and loads it through the loader.
/// </summary>
public sealed class MapChoosing : Component
{
    private static readonly HostLocal<StrongBox<int>> ChoicesThisRun = new(() => new StrongBox<int>());

    /// <summary>Maps chosen during this run of the host (not stored).</summary>
    public static int currentChooseMapTimes
    {
        get => ChoicesThisRun.Value.Value;
        set => ChoicesThisRun.Value.Value = value;
    }

    public SceneObject? btnMapPrefab;
    public RectTransform? parent1;
    public List<BtnMapControl> btnMapControls = [];
    public List<MapEach> mapEaches = [];
    public MapData? mapData;
    public SceneObject? fadeOut;
    public Sprite? unLockMap;
    public Sprite? LockMap;

    protected override void Awake()
    {
        mapData = Resources.Load<MapData>(ResourceNames.MapData);
        SetUpChooseMap();
    }

    protected override void OnEnable() => SetUpChooseMap();

    public static string UnlockHint(MapEach previous) =>
        "@Play previous map " + previous.currentPlayTimes + "/" + previous.totalPlayToUnlock + " times to unlock this map";

    public void SetUpChooseMap()
    {
        // The live records: a progress load replaces the list, so it is read again at every refresh.
        if (mapData is not null) mapEaches = mapData.mapEaches;
        var unlocked = false;
        for (var i = 0; i < btnMapControls.Count; i++)
        {
            var control = btnMapControls[i];
            var entry = i < mapEaches.Count ? mapEaches[i] : null;
            // The first map is always open, whatever the records say.
            if (i == 0 && entry is not null) entry.isPlayable = true;
            if (i == 0 || entry?.isPlayable == true)
            {
                Show(control, true, "");
                continue;
            }
            var previous = i - 1 < mapEaches.Count ? mapEaches[i - 1] : null;
            if (entry is null || previous is null)
            {
                Show(control, false, "");
                continue;
            }
            if (previous.currentPlayTimes < previous.totalPlayToUnlock)
            {
                Show(control, false, UnlockHint(previous));
                continue;
            }
            entry.isPlayable = true;
            unlocked = true;
            Show(control, true, "");
        }
        // Kept at once, so quitting from the chooser does not lock the map again.
        if (unlocked) this.PostEvent(EventID.SaveMapData);
    }

    /// <summary>Plays built-in map <paramref name="id"/> (its build index): counts the play, saves, loads.</summary>
    public void SelectMapDestroy(int id)
    {
        var entry = id - 1;
        if (entry < 0 || entry >= mapEaches.Count || !(entry == 0 || mapEaches[entry].isPlayable))
        {
            Log.Warning($"MapChoosing: map {id} is not a playable built-in map");
            return;
        }
        var loader = LoadSceneAsync.Instance;
        // One load per choice: a second tap while the first map loads neither loads nor counts again.
        if (loader.IsLoading) return;
        loader.LoadScene(id);
        fadeOut?.SetActive(true);
        // Over the chooser, which came to the front when it opened.
        fadeOut?.Transform.SetAsLastSibling();
        mapEaches[entry].currentPlayTimes++;
        this.PostEvent(EventID.SaveMapData);
        VantorSDK.Ads_ShowInterstitialsAd(null);
        currentChooseMapTimes++;
    }

    public void Cheat()
    {
        foreach (var entry in mapEaches)
        {
            entry.isPlayable = true;
            entry.currentPlayTimes = 0;
        }
        this.PostEvent(EventID.SaveMapData);
        SetUpChooseMap();
    }

    private void Show(BtnMapControl control, bool open, string hint)
    {
        if (control.button is not null) control.button.Interactable = open;
        control.lockImg?.SetActive(!open);
        if (control.imgLockMap is not null) control.imgLockMap.Sprite = open ? unLockMap : LockMap;
        if (control.tooltip is not null) control.tooltip.infoLeft = hint;
    }
}
