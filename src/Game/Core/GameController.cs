using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Core.GameCommon;
using Rubble.Game.Core.Observer;
using Rubble.Game.Maps;
using Rubble.Game.Progress;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Core;

/// <summary>
/// The scene-wide state of a game scene: the selected weapon, the camera, the city's ground, skies and sun, and
/// the values weapons share.
/// </summary>
public sealed class GameController : SingletonBind<GameController>
{
    public const float SunnyIntensity = 1.2f;
    private const float VisibilityMargin = 0.5f;

    public RocketType rocketType = RocketType.Bomb;
    public Camera? cam;
    public List<SceneObject> buildings = [];
    public SceneObject[] m_aFracturedBuildings = [];
    public Transform? basedGroundTrf;
    public SceneObject? trafficSystem;
    public Light? lightt;
    public ParticleSystem? nuclearP;
    public BuildingDataSO? buildingData;
    public List<BuildingPositions> buildingPositions = [];
    public GameManager? gameManager;
    public SceneObject? canvasInGame;
    public List<SceneObject> BG = [];
    public GameState gameState;
    public bool hasGround;
    public int lastNumber;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // The editor's menu is the start menu again under another name: it gets no weapon bar either.
        if (SceneManager.ActiveScene.BuildIndex <= 0 || SceneManager.ActiveScene.Name == UISceneManager.MapEditorScene) return;
        if (SceneObject.Scene?.Name != "Editor") canvasInGame = SpawnResource(ResourceNames.CanvasInGame);
    }

    protected override void Start()
    {
        gameState = GameState.Playing;
        // The audio manager and the save control outlive scenes: their listeners go on this scene's bus again.
        // A scene without them (a test rig, a tool scene) logs the missing class and plays on in silence.
        AudioManager.Instance?.Register();
        gameManager = GameManager.Instance;
        buildingPositions = buildingData?.PositionsBuildingsData ?? [];

        var buildIndex = SceneManager.ActiveScene.BuildIndex;
        if (buildIndex != 0 && SceneObject.Scene?.Name.Contains("Editor") != true)
        {
            Log.Info("build index: " + buildIndex);
            if (!hasGround) basedGroundTrf = SpawnGround(buildIndex)?.Transform;
            SetBuildingPos();
        }

        trafficSystem?.SetActive(true);

        var nuclear = SpawnResource(ResourceNames.NuclearEffect);
        if (nuclear is not null)
        {
            nuclearP = nuclear.GetComponent<ParticleSystem>() ?? nuclear.GetComponentInChildren<ParticleSystem>(true);
            nuclear.SetActive(false);
        }

        gameManager?.saveGame?.RegisterSave();
        cam = Camera.Main;
        this.PostEvent(EventID.FadeStopSound);
    }

    public void SetSunny()
    {
        if (BG.Count < 2) return;
        BG[1].SetActive(true);
        BG[0].SetActive(false);
        if (lightt is not null) lightt.Intensity = SunnyIntensity;
    }

    public void SetNight()
    {
        if (BG.Count < 2) return;
        BG[0].SetActive(true);
        BG[1].SetActive(false);
        if (lightt is not null) lightt.Intensity = 0f;
    }

    /// <summary>Switches the sun on or off as the first building record says.</summary>
    public void SetBuildingPos()
    {
        if (lightt is null || buildingPositions.Count == 0) return;
        lightt.Enabled = buildingPositions[0].LightScene;
    }

    // Vibration has no motor on the desktop: a request that the stored setting allows is a debug line.
    public void VibrationLight()
    {
        if (GameDataPref.VibrateData == 1) Log.Debug("Vibration: light");
    }

    public void VibrationStrong()
    {
        if (GameDataPref.VibrateData == 1) Log.Debug("Vibration: strong");
    }

    public void QuitGame() => Application.Quit();

    /// <summary>A tool operation: records where the ground stands into the first building record.</summary>
    public void GenerateBuildingsPos()
    {
        if (basedGroundTrf is null || buildingPositions.Count == 0) return;
        buildingPositions[0].basedGround = basedGroundTrf.Position;
    }

    /// <summary>Whether the target lies inside every frustum plane of the camera, with half a unit of margin.</summary>
    public bool isVisible(Camera camera, Transform target)
    {
        var point = target.Position;
        foreach (var plane in camera.CalculateFrustumPlanes())
            if (Plane.DotCoordinate(plane, point) < -VisibilityMargin) return false;
        return true;
    }

    private SceneObject? SpawnGround(int buildIndex)
    {
        var recordIndex = buildIndex - 1;
        if (recordIndex < 0 || recordIndex >= buildingPositions.Count)
        {
            Log.Warning($"GameController: no building record for build index {buildIndex}; the city has no ground");
            return null;
        }
        return SpawnResource(ResourceNames.Ground(buildingPositions[recordIndex].BackGroundId));
    }

    // A missing template is a content fault; the scene carries on without it rather than failing to start.
    private static SceneObject? SpawnResource(string name)
    {
        var template = Resources.Load<SceneObject>(name);
        if (template is not null) return ObjectPool.Spawn(template);
        Log.Warning($"GameController: resource \"{name}\" is missing");
        return null;
    }
}
