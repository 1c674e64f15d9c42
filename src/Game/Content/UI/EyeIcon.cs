using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.UI;

namespace Rubble.Game.Content.UI;

/// <summary>Shows an open eye while the weapon bar is shown and a struck-out one while it is hidden.</summary>
public sealed class EyeIcon : Component
{
    public EyeController? eye;
    private Image? _glyph;

    protected override void LateUpdate()
    {
        if (eye is null) return;
        _glyph ??= Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
        if (_glyph is not null) _glyph.Sprite = UiIcons.Eye(eye.isEyeOn);
    }
}
