using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.UI;

/// <summary>
/// The in-game user interface's scene singleton. It holds the weapons' cooldown flags: the category panels set
/// and clear them, the strike dispatcher reads them. The panels themselves hang off this component.
/// </summary>
public sealed class UIController : SingletonBind<UIController>
{
    public ChooseHolderType chooseHolder = ChooseHolderType.None;
    public TrapData? trapData;
    public List<TrapInfo> trapInfos = [];
    public int totalUseTrapToShowInterAds = 6;
    public int currentUseTrap;
    public int rocketTye;
    public RectTransform? BtnRocketHolder;
    public RectTransform? BtnMonsterHolder;
    public RectTransform? BtnElementHolder;
    public RectTransform? BtnPlaneHolder;
    public RectTransform? BtnUniverseHolder;
    public RectTransform? BtnTransformerHolder;
    public Ease ease = Ease.OutBack;
    public Color color = Color.White;
    public Sprite[] chooseSprites = [];
    public Vector2 startPos;
    public Vector2 endPos;
    public GameController? gameController;
    public SceneObject? btnC4Bomb;
    public SceneObject? selectMapPanel;
    public SceneObject? settingsPanel;
    public SceneObject? ExitPanel;
    public RectTransform? settingsRect;
    public RectTransform? ExitRect;
    public SceneObject? rewardPanel;
    public RectTransform? rewardRect;
    public Image? backSetting;
    public SceneObject? achievementPanel;
    public RectTransform? AchievePanel;
    public Action<object?>? activec4Btn;
    public SceneObject? fadeOutImg;
    public SceneObject? logo;
    public SceneObject? MainMenu;
    public List<SceneObject> listBtnMenu = [];
    public List<SceneObject> listHideBtns = [];

    public bool isRocketCooldown;
    public bool isManyRocketsCooldown;
    public bool isNuclearCooldown;
    public bool isBombCooldown;
    public bool isDinasaurCooldown;
    public bool isFlyDinasaurCooldown;
    public bool isMamutCooldown;
    public bool isGiantWormCooldown;
    public bool isEarthquakeCooldown;
    public bool isC4Cooldown;
    public bool isLightningCooldown;
    public bool isMultiLightningCooldown;
    public bool isVolcanoCooldown;
    public bool isPlaneBombCooldown;
    public bool isPlaneShootCooldown;
    public bool isUFOCooldown;
    public bool isBalloonCooldown;
    public bool isSpikeWheelCooldown;
    public bool isGasCooldown;
    public bool isBombiCooldown;
    public bool isFireworkCooldown;
    public bool isTornadoCooldown;
    public bool MagneticStormCooldown;
    public bool isBlackHoleCooldown;
    public bool isMeteorCooldown;
    public bool isBusCooldown;
    public bool isHelicopterCooldown;
    public bool isUFOShootCooldown;
    public bool isRainKickCooldown;
    public bool isGodzillaCooldown;
    public bool isGodzillaBeamCooldown;
    public bool isKongCooldown;
    public bool isHulkCooldown;
    public bool isOptimusCooldown;
    public bool isCellCooldown;
    public bool isThorCooldown;
    public bool isSonTinhCooldown;
    public bool isMermaidCooldown;

    protected override void Start()
    {
        trapData = Resources.Load<TrapData>(ResourceNames.TrapData);
        trapInfos = trapData?.trapInfos ?? [];
        gameController = GameController.Instance;
        activec4Btn = _ => AcitiveBtnC4();
        this.RegisterListener(EventID.ActiveBtnC4, activec4Btn);
    }

    /// <summary>The detonate button: blows every planted charge and hides itself until the next one is planted.</summary>
    public void ActivateC4()
    {
        this.PostEvent(EventID.ActivateC4);
        btnC4Bomb?.SetActive(false);
    }

    public void AcitiveBtnC4() => btnC4Bomb?.SetActive(true);

    /// <summary>Back to the start menu through the loading screen.</summary>
    public void HomeButton() => LoadSceneAsync.Instance.LoadScene(0);
}
