using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.UI;

/// <summary>Shows a tooltip's hint as a standing caption too, for pointers that cannot hover (a touch, a script).</summary>
public sealed class TooltipCaption : Component
{
    public Tooltip? tooltip;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (tooltip is not null && caption is not null) caption.Content = tooltip.Shown;
    }
}
