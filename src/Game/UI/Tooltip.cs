using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.UI;

/// <summary>
/// A hint that shows while the pointer is over its object. <see cref="infoLeft"/> is the hint; a leading "@" marks
/// a hint of its own line and is not shown.
/// </summary>
public sealed class Tooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string infoLeft = "";
    public SceneObject? bubble;
    public Text? label;

    public string Shown => infoLeft.StartsWith('@') ? infoLeft[1..] : infoLeft;

    protected override void Awake() => bubble?.SetActive(false);

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (infoLeft.Length == 0 || bubble is null) return;
        if (label is not null) label.Content = Shown;
        bubble.SetActive(true);
    }

    public void OnPointerExit(PointerEventData eventData) => bubble?.SetActive(false);
}
