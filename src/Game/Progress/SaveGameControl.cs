using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress.Saving;

namespace Rubble.Game.Progress;

/// <summary>
/// Mirrors the progress assets to their JSON files: each load replaces the asset's lists with the file's, and a
/// file that is missing, empty or unreadable is written anew from the asset. Lives on the persistent game manager,
/// so the game controller calls <see cref="RegisterSave"/> again on every new scene's bus.
/// </summary>
public sealed class SaveGameControl : Component
{
    public const string AchievementFile = "/AchievementData.json";
    public const string MapFile = "/MapData.json";
    public const string TrapFile = "/TrapDataData.json";
    public const string WeaponFile = "/WeaponsData.json";

    public AchievementData achievementData = new();
    public MapData mapData = new();
    public TrapData trapData = new();

    public LevelInfo? levelInfo;
    public List<AchievementInfo> aachievementInfos = [];
    public List<MapEach> mapEaches = [];
    public List<TrapInfo> trapInfos = [];

    public string AchievementPath = "";
    public string MapDataPath = "";
    public string TrapDataPath = "";
    public string PathWeapon = "";

    /// <summary>Passed to the save package on every save and load.</summary>
    public bool encrypt;

    private Action<object?>? _savePlayerData, _loadPlayerData, _saveMapData, _loadMapData, _saveTrapData, _loadTrapData, _saveWeaponData;

    protected override void Awake()
    {
        var root = DataFolder.Persistent;
        AchievementPath = root + AchievementFile;
        MapDataPath = root + MapFile;
        TrapDataPath = root + TrapFile;
        PathWeapon = root + WeaponFile;
        Log.Info("Path: " + AchievementPath);
        RegisterSave();
    }

    protected override void Start()
    {
        aachievementInfos = achievementData.achievementInfos;
        levelInfo = achievementData.levelInfo;
        mapEaches = mapData.mapEaches;
        LoadGameValues();
        LoadMapValues();
        LoadWeaponValues();
        LoadTrapValues();
    }

    // Strike counts rise in memory between saves; quitting or leaving the window would otherwise lose them.
    protected override void OnApplicationQuit() => SaveGameValues();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveGameValues();
    }

    /// <summary>Puts the save and load handlers on the current scene's bus.</summary>
    public void RegisterSave()
    {
        _savePlayerData = _ => SaveGameValues();
        _loadPlayerData = _ => LoadGameValues();
        _saveMapData = _ => SaveMapValues();
        _loadMapData = _ => LoadMapValues();
        _saveTrapData = _ => SaveTrapValues();
        _loadTrapData = _ => LoadTrapValues();
        _saveWeaponData = _ => SaveWeaponValues();
        this.RegisterListener(EventID.SavePlayerData, _savePlayerData);
        this.RegisterListener(EventID.LoadPlayerData, _loadPlayerData);
        this.RegisterListener(EventID.SaveMapData, _saveMapData);
        this.RegisterListener(EventID.LoadMapData, _loadMapData);
        this.RegisterListener(EventID.SaveTrapData, _saveTrapData);
        this.RegisterListener(EventID.LoadTrapData, _loadTrapData);
        this.RegisterListener(EventID.SaveWeaponData, _saveWeaponData);
    }

    public void SaveGameValues() => Save(achievementData, AchievementPath);

    public void SaveMapValues() => Save(mapData, MapDataPath);

    public void SaveTrapValues() => Save(trapData, TrapDataPath);

    public void SaveWeaponValues() => Save(trapData, PathWeapon);

    public void LoadGameValues() => SaveFilePackage.Load<AchievementDataTemp>(AchievementPath, encrypt, (record, result, message) =>
    {
        if (!Usable(record, result, message, AchievementPath, ProgressChecks.Problem))
        {
            SaveGameValues();
            return;
        }
        // A hand-edited file may null a text; the panel shows an empty one rather than failing.
        foreach (var info in record!.achievementInfos)
        {
            info.name ??= "";
            info.detail ??= "";
        }
        achievementData.achievementInfos = record.achievementInfos;
        achievementData.levelInfo = record.levelInfo!;
        aachievementInfos = achievementData.achievementInfos;
        levelInfo = achievementData.levelInfo;
    });

    public void LoadMapValues() => SaveFilePackage.Load<MapDataTemp>(MapDataPath, encrypt, (record, result, message) =>
    {
        if (!Usable(record, result, message, MapDataPath, ProgressChecks.Problem))
        {
            SaveMapValues();
            return;
        }
        // A file written before a city was added has fewer entries: the new cities keep their defaults.
        var loaded = record!.mapEaches;
        for (var i = loaded.Count; i < mapData.mapEaches.Count; i++) loaded.Add(mapData.mapEaches[i]);
        mapData.mapEaches = loaded;
        mapEaches = mapData.mapEaches;
    });

    public void LoadTrapValues() => SaveFilePackage.Load<TrapDataTemp>(TrapDataPath, encrypt, (record, result, message) =>
    {
        if (!Usable(record, result, message, TrapDataPath, ProgressChecks.Problem))
        {
            SaveTrapValues();
            return;
        }
        foreach (var info in record!.trapInfos) info.name ??= "";
        trapData.trapInfos = record.trapInfos;
    });

    /// <summary>Nothing is taken from the weapons file, and a missing one is not written.</summary>
    public void LoadWeaponValues() => SaveFilePackage.Load<WeaponDataTemp>(PathWeapon, encrypt, (record, result, message) =>
    {
        if (!Usable(record, result, message, PathWeapon, _ => null, rewritten: false)) trapInfos = [];
    });

    /// <summary>Deletes the achievements file.</summary>
    public void Clear() => SaveFilePackage.Delete(AchievementPath);

    /// <summary>Deletes the weapons file.</summary>
    public void Clear2() => SaveFilePackage.Delete(PathWeapon);

    private void Save<T>(T asset, string path)
    {
        // The host has warned once that nothing is saved; a failing write per save would only repeat it.
        if (!GameHost.Current.DataFolderWritable) return;
        SaveFilePackage.Save(asset, path, encrypt, (result, message) =>
        {
            if (result == SaveResult.Success) Log.Debug(message);
            else Log.Error($"Save failed ({result}): {message}; the previous file is kept");
        });
    }

    /// <summary>
    /// A record that parsed but breaks a rule of <see cref="ProgressChecks"/> would break every reader of the asset,
    /// so it counts as unreadable. An unreadable file that is about to be written anew from the asset is first
    /// moved aside, so the player's progress is never silently destroyed.
    /// </summary>
    private static bool Usable<T>(T? record, SaveResult result, string message, string path, Func<T, string?> problemOf,
        bool rewritten = true) where T : class
    {
        Log.Info($"Load {path}: {result} ({message})");
        var problem = result == SaveResult.Success && record is not null ? problemOf(record) : null;
        if (result == SaveResult.Success && record is not null && problem is null) return true;
        if (result == SaveResult.EmptyData || !File.Exists(path)) return false;
        var why = problem ?? message;
        if (!rewritten || !GameHost.Current.DataFolderWritable)
        {
            Log.Warning($"{path} is unreadable ({why}); it is left as it is");
            return false;
        }
        var aside = SetAside.Move(path);
        Log.Warning(aside is null
            ? $"{path} is unreadable ({why}); it is rewritten from the built-in data"
            : $"{path} is unreadable ({why}); moved to {aside} and rewritten from the built-in data");
        return false;
    }
}
