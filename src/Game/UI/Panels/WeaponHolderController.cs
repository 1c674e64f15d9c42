using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI.Panels;

/// <summary>
/// What the six category panels share: each offers a selection operation per weapon, and runs the cooldown of the
/// weapons whose catalogue row names it as the cooldown panel. The lengths start from the catalogue; the scene may
/// set others in <see cref="cooldownLengths"/>. The cooldown shows on each weapon's overlay image as a sweep that
/// empties over the length; the overlay shows only while the weapon's flag is set.
/// </summary>
public abstract class WeaponHolderController : Component
{
    public GameController? gameController;
    public UIController? uiController;

    /// <summary>The cooldown overlays of the panel's buttons: image i belongs to weapon i (lists survive copying).</summary>
    public List<RocketType> cooldownWeapons = [];
    public List<Image> cooldownImgs = [];

    /// <summary>Cooldown lengths the scene sets in place of the catalogue's.</summary>
    public Dictionary<RocketType, float> cooldownLengths = new();

    /// <summary>The selection operations, in button order.</summary>
    public List<Action> actions = [];

    private readonly List<(EventID Id, Action<object?> Callback)> _listeners = [];

    /// <summary>The panel kind whose cooldowns this component runs.</summary>
    public abstract WeaponPanel Panel { get; }

    /// <summary>The panel's own rectangle on the controller.</summary>
    protected abstract RectTransform? PanelRect { get; }

    /// <summary>The weapons this panel offers, in button order, with their selection operations.</summary>
    public abstract IReadOnlyList<(RocketType Weapon, Action Choose)> Offers { get; }

    /// <summary>The reward buttons' selection requests this panel answers.</summary>
    protected virtual IEnumerable<(EventID Id, Action Choose)> RewardRequests => [];

    /// <summary>The weapons whose cooldown this panel runs, from the catalogue.</summary>
    public IEnumerable<WeaponDef> CooldownRows =>
        WeaponCatalogue.All.Where(r => r.CooldownPanel == Panel && r.Cooldown is not null && r.Flag is not null);

    /// <summary>Every overlay of the weapon (a weapon offered by two panels has a button in each).</summary>
    public List<Image> CooldownImages(RocketType weapon)
    {
        var images = new List<Image>();
        for (var i = 0; i < Math.Min(cooldownWeapons.Count, cooldownImgs.Count); i++)
            if (cooldownWeapons[i] == weapon) images.Add(cooldownImgs[i]);
        return images;
    }

    /// <summary>
    /// Adds an overlay that shows the weapon's cooldown from now on (the all-weapons strip's button, say); it joins
    /// a cooldown already running and is hidden otherwise.
    /// </summary>
    public void AddCooldownOverlay(RocketType weapon, Image overlay)
    {
        cooldownWeapons.Add(weapon);
        cooldownImgs.Add(overlay);
        var cooling = WeaponCatalogue.For(weapon)?.Flag is { } flag && (uiController ?? UIController.Instance) is { } ui && flag(ui);
        overlay.SceneObject.SetActive(cooling);
    }

    public float CooldownLength(RocketType weapon) =>
        cooldownLengths.TryGetValue(weapon, out var length) ? length : WeaponCatalogue.For(weapon)?.CooldownSeconds ?? 0f;

    protected override void Start()
    {
        gameController = GameController.Instance;
        uiController = GetComponent<UIController>() ?? UIController.Instance;
        actions = Offers.Select(o => o.Choose).ToList();
        foreach (var row in CooldownRows)
        {
            var weapon = row.Type;
            Listen(row.Cooldown!.Value, _ => StartCooldown(weapon));
            foreach (var image in CooldownImages(weapon)) image.SceneObject.SetActive(false);
        }
        foreach (var (id, choose) in RewardRequests) Listen(id, _ => choose());
    }

    private void Listen(EventID id, Action<object?> callback)
    {
        _listeners.Add((id, callback));
        this.RegisterListener(id, callback);
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance)
            foreach (var (id, callback) in _listeners) EventDispatcher.Instance.RemoveListener(id, callback);
        _listeners.Clear();
    }

    /// <summary>Starts a weapon's cooldown, as its cooldown request does; a second start runs alongside the first.</summary>
    public RoutineHandle? StartCooldown(RocketType weapon) =>
        WeaponCatalogue.For(weapon)?.Flag is { } flag ? StartRoutine(Cooldown(weapon, flag)) : null;

    private IEnumerator Cooldown(RocketType weapon, CooldownFlag flag)
    {
        var ui = uiController ?? UIController.Instance;
        if (ui is null) yield break;
        var length = CooldownLength(weapon);
        flag(ui) = true;
        // The overlays are looked up at every step, so one added meanwhile shows the rest of the sweep.
        SetFill(CooldownImages(weapon), 1f, show: true);
        var fill = 1f;
        while (fill > 0f)
        {
            // A length of 0 or less (or not a number) ends on the next frame instead of never.
            fill = length > 0f && float.IsFinite(length) ? fill - Engine.Timing.Time.DeltaTime / length : 0f;
            SetFill(CooldownImages(weapon), MathF.Max(0f, fill), show: true);
            yield return null;
            if (fill <= 0f)
            {
                flag(ui) = false;
                SetFill(CooldownImages(weapon), 0f, show: true);
            }
        }
        yield return WaitForEndOfFrame.Instance;
        // Full again but out of sight: another cooldown of the weapon may have set the flag meanwhile.
        SetFill(CooldownImages(weapon), 1f, show: flag(ui));
    }

    private static void SetFill(List<Image> images, float fill, bool show)
    {
        foreach (var image in images)
        {
            image.FillAmount = fill;
            if (image.SceneObject.ActiveSelf != show) image.SceneObject.SetActive(show);
        }
    }

    /// <summary>Selects a weapon the panel way: counts it (unless told not to), sets it, hides this panel, cancels the tap.</summary>
    protected void Select(RocketType weapon, bool counts = true)
    {
        var ui = uiController ?? UIController.Instance;
        if (counts) ui?.ShowInterWhenUseTrap();
        if ((gameController ?? GameController.Instance) is { } controller) controller.rocketType = weapon;
        PanelRect?.SceneObject.SetActive(false);
        this.PostEvent(EventID.ResetTouch);
    }
}
