/*
 * Draws the achievement rows and turns claims into experience and levels. Start builds the rows
 * once; after that OnEnable redraws them at each opening and Update redraws a row whose count has
 * moved. A click runs Claim, which changes the live data first, then the row, then posts the save
 * event. Row i is the same achievement in achievementInfos, achievebuttons, achievebuttonsscript
 * and shownCounts, so these must stay in step.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Progress;

/// <summary>
/// The achievements panel: one row per achievement with its progress, a claim for each one reached, and the
/// player level that claims raise. Each opening refreshes the rows and saves the achievement file.
/// </summary>
public sealed class AchievementController : Component
{
    /// <summary>
    /// At 500 a claim, two claims fill a level that starts from zero.
    /// </summary>
    public const int ExpPerLevel = 1000;
    public const int ExpPerClaim = 500;

    public SceneObject? btnAchievement;
    public Transform? content;
    public Text? levelText;
    public Slider? sliderLevel;
    public Sprite? LockSprite;
    public Color colorBorderB = Color.Gray, colorBorderW = Color.White, colorBorderH = Color.Gray;
    public List<AchievementInfo> achievementInfos = [];
    public List<Button> achievebuttons = [];
    public List<BtnAchievement> achievebuttonsscript = [];
    /// <summary>
    /// False until Start has built the rows; OnEnable does nothing before that.
    /// </summary>
    public bool once;

    private GameManager? gameManager;
    /// <summary>
    /// The count last drawn for each row, so Update redraws only rows that differ. It is empty
    /// until rows exist, which keeps Update idle.
    /// </summary>
    private int[] shownCounts = [];

    private AchievementData? Data => gameManager?.achievementData;

    protected override void Awake()
    {
        gameManager = GameManager.Instance;
        achievementInfos = Data?.achievementInfos ?? [];
    }

    protected override void OnEnable()
    {
        if (!once) return;
        // A progress load replaces the asset's list, so the rows always read the live one.
        achievementInfos = Data?.achievementInfos ?? achievementInfos;
        for (var i = 0; i < achievebuttonsscript.Count && i < achievementInfos.Count; i++)
        {
            var info = achievementInfos[i];
            // Reached but unclaimed rows gain their claim button here. The others only get a new
            // bar and count, so a locked row keeps its locked look.
            if (info.currentdone >= info.missionCount && !info.complete) ShowClaimable(i);
            else ShowProgress(i);
        }
        this.PostEvent(EventID.SavePlayerData);
    }

    protected override void Start()
    {
        LevelDisplay();
        achievementInfos = Data?.achievementInfos ?? achievementInfos;
        for (var i = 0; i < achievementInfos.Count; i++) BuildRow(i);
        // Laid out after the loop, when the rows are all in place.
        content?.SceneObject.GetComponentInParent<ScrollView>()?.LayoutPanels();
        once = true;
        // The first opening saves too, so counts raised before it reach the file like at every later opening.
        this.PostEvent(EventID.SavePlayerData);
    }

    // Counts rise while the panel is open (a strike behind it): the bars follow.
    protected override void Update()
    {
        for (var i = 0; i < shownCounts.Length && i < achievementInfos.Count; i++)
        {
            if (shownCounts[i] == achievementInfos[i].currentdone) continue;
            var info = achievementInfos[i];
            if (info.currentdone >= info.missionCount && !info.complete) ShowClaimable(i);
            else ShowProgress(i);
        }
    }

    /// <summary>Claims achievement <paramref name="index"/>; a row already claimed or not yet reached is ignored.</summary>
    public void Claim(int index)
    {
        // Without the asset there is no level to credit, so the achievement is left unclaimed.
        if (index < 0 || index >= achievementInfos.Count || Data is null) return;
        var info = achievementInfos[index];
        // Checked against the data, not the button's look: a second click finds complete already
        // set and adds no experience.
        if (info.complete || info.currentdone < info.missionCount) return;
        info.complete = true;
        Data.levelInfo.exp += ExpPerClaim;
        // Must follow the experience gain, because the level-up happens inside this call. The save
        // event comes last, when level and experience have their final values.
        LevelDisplay();
        ShowClaimed(index);
        this.PostEvent(EventID.SavePlayerData);
    }

    /// <summary>At most one level a call; experience past the level's 1,000 is dropped.</summary>
    public void LevelDisplay()
    {
        if (Data is null) return;
        var level = Data.levelInfo;
        // This changes the data as well as the display. From 700, a claim makes 1,200: the level
        // goes up by one and experience restarts at 0, not 200.
        if (level.exp >= ExpPerLevel)
        {
            level.level += 1;
            level.exp = 0f;
        }
        // The bar takes a share from 0 to 1, so 500 experience shows as 0.5.
        sliderLevel?.SetValueWithoutNotify(level.exp / ExpPerLevel);
        if (levelText is not null) levelText.Content = level.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void BuildRow(int i)
    {
        // With no row prefab the row lists stay empty, and the loops bounded by them do nothing.
        if (btnAchievement is null) return;
        var row = ObjectPool.Spawn(btnAchievement, parent: content);
        // The prefab must carry a BtnAchievement with its button set; the lines below rely on
        // both.
        var script = row.GetComponent<BtnAchievement>()!;
        var button = script.button!;
        achievebuttons.Add(button);
        achievebuttonsscript.Add(script);
        // Grown before a Show method runs, since each of them writes shownCounts[i]. For i = 2 the
        // third script has just been added, so the length is 3.
        Array.Resize(ref shownCounts, achievebuttonsscript.Count);

        var info = achievementInfos[i];
        if (script.text is not null) script.text.Content = info.name;
        if (script.detailtext is not null) script.detailtext.Content = info.detail;
        var index = i;
        button.OnClick.AddListener(() => Claim(index));
        // Complete is tested first because a claimed achievement has normally reached its count
        // too and would otherwise offer CLAIM again.
        if (info.complete) ShowClaimed(i);
        else if (info.currentdone < info.missionCount) ShowLocked(i);
        else ShowClaimable(i);
    }

    private void ShowLocked(int i)
    {
        var row = achievebuttonsscript[i];
        SetInteractable(i, false, "LOCKED");
        SetIcon(row, LockSprite);
        Paint(row, colorBorderB);
        ShowProgress(i);
    }

    private void ShowClaimable(int i)
    {
        var row = achievebuttonsscript[i];
        SetInteractable(i, true, "CLAIM");
        SetIcon(row, Picture(i));
        Paint(row, colorBorderW);
        ShowProgress(i);
        row.slider?.SetValueWithoutNotify(1f);
    }

    private void ShowClaimed(int i)
    {
        var row = achievebuttonsscript[i];
        SetInteractable(i, false, "CLAIMED");
        row.slider?.SceneObject.SetActive(false);
        if (row.countText is not null) row.countText.Content = "";
        SetIcon(row, Picture(i));
        Paint(row, colorBorderB);
        // Recorded here because this path does not go through ShowProgress.
        shownCounts[i] = achievementInfos[i].currentdone;
    }

    private void ShowProgress(int i)
    {
        var info = achievementInfos[i];
        // Stored before the return for claimed rows; otherwise a claimed row whose count rises
        // would look changed to Update in every frame.
        shownCounts[i] = info.currentdone;
        if (info.complete) return;
        achievebuttonsscript[i].ShowProgress(info.currentdone, info.missionCount);
    }

    private void SetInteractable(int i, bool interactable, string label)
    {
        achievebuttons[i].Interactable = interactable;
        if (achievebuttonsscript[i].buttonText is { } text) text.Content = label;
    }

    /// <summary>
    /// Pictures are matched to achievements by position; an achievement beyond the end of the
    /// picture list gets null.
    /// </summary>
    private Sprite? Picture(int i) => Data is { } data && i < data.spriteAchievements.Count ? data.spriteAchievements[i].sprite : null;

    private static void SetIcon(BtnAchievement row, Sprite? sprite)
    {
        if (row.iconImg is null) return;
        row.iconImg.Sprite = sprite;
        row.iconImg.SetNativeSize();
    }

    /// <summary>
    /// The border colour also tints the title and experience texts, while the detail text takes
    /// colorBorderH in every state.
    /// </summary>
    private void Paint(BtnAchievement row, Color border)
    {
        if (row.BGIconImg is not null) row.BGIconImg.Color = border;
        if (row.text is not null) row.text.Color = border;
        if (row.expText is not null) row.expText.Color = border;
        if (row.detailtext is not null) row.detailtext.Color = colorBorderH;
    }
}
