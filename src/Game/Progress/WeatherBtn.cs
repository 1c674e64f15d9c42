using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Progress;

/// <summary>One button of the weather column: its frame, its icon and the weather it selects.</summary>
public sealed class WeatherBtn : Component
{
    public Image? img;
    public Image? childImg;
    public WeatherType weatherTypeBtn;
    public SceneObject? weatherP;
}
