/*
 * Keeps a category button's sprite in step with the category held in UIController. A click posts
 * CheckHolderBtnTrapActive, and each listening button then compares its own chooseHolder with the
 * shared one, so the matching button lights and the others go dark. The shared value must already
 * be set when that event arrives. CheckBtnTrapActive darkens the button without any comparison.
 */
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI.Buttons;

/// <summary>A category button: opens its panel (wired in the scene) and shows whether that panel is the open one.</summary>
public sealed class BtnChooseHolderDetails : Component
{
    public Button? button;
    public Text? text;
    public Image? image;
    public Sprite?[] chooseSprites = [];
    public Image? icon;
    public ChooseHolderType chooseHolder;
    public Action<object?>? checkBtnHolderActive;
    public GameController? gameController;
    public UIController? uIController;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        image ??= GetComponent<Image>();
        uIController = UIController.Instance;
        gameController = GameController.Instance;
        checkBtnHolderActive = _ => CheckBtnHolderTrapActive();
        this.RegisterListener(EventID.CheckHolderBtnTrapActive, checkBtnHolderActive);
        // A weapon click clears the open category (whichever listener runs first), so no category stays lit.
        _weaponPicked = _ => Unlight();
        this.RegisterListener(EventID.CheckBtnTrapActive, _weaponPicked);
        button?.OnClick.AddListener(() => this.PostEvent(EventID.CheckHolderBtnTrapActive));
    }

    protected override void OnDestroy()
    {
        // Removal needs the very delegates that were registered, hence the fields; they are null
        // if Start never ran.
        if (checkBtnHolderActive is not null && EventDispatcher.HasInstance)
        {
            EventDispatcher.Instance.RemoveListener(EventID.CheckHolderBtnTrapActive, checkBtnHolderActive);
            if (_weaponPicked is not null) EventDispatcher.Instance.RemoveListener(EventID.CheckBtnTrapActive, _weaponPicked);
        }
    }

    private Action<object?>? _weaponPicked;

    private void Unlight()
    {
        var ui = uIController ?? UIController.Instance;
        // The length pattern also rejects a null ui, so index 0 is in range here.
        if (image is not null && ui is { chooseSprites.Length: > 0 }) image.Sprite = ui.chooseSprites[0];
    }

    public void CheckBtnHolderTrapActive()
    {
        var ui = uIController ?? UIController.Instance;
        // Sprite 0 is unlit and 1 is lit. With fewer than two, even the unlit case leaves the
        // button unchanged.
        if (ui is null || ui.chooseSprites.Length < 2) return;
        if (chooseHolder != ui.chooseHolder)
        {
            if (image is not null) image.Sprite = ui.chooseSprites[0];
            return;
        }
        if (image is not null) image.Sprite = ui.chooseSprites[1];
        if (icon is not null) icon.Color = ui.color;
    }
}
