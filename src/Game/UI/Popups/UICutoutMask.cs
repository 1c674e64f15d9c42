using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// Turns its object's image into a cover with a hole: drawn everywhere except inside <see cref="mask"/> (the
/// ellipse inscribed in it when <see cref="round"/>), and letting the pointer through the hole.
/// </summary>
public sealed class UICutoutMask : Component
{
    public RectTransform? mask;
    public bool round = true;

    protected override void OnEnable() => Apply();

    // Again at start: a builder sets the fields after adding the component, which enables it at once.
    protected override void Start() => Apply();

    private void Apply()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.CutoutHole = mask;
        image.CutoutEllipse = round;
    }
}
