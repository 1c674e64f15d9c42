using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.Content.Maps;

/// <summary>A line of the editor's screen that says what just happened (saved, not saved) and fades.</summary>
public sealed class EditorStatus : Component
{
    public Text? label;
    private Tween? _fade;

    public void Show(string message, Color color)
    {
        if (label is null) return;
        _fade?.Kill();
        label.Content = message;
        label.Color = color;
        _fade = label.TweenAlpha(0f, 0.8f).SetDelay(2.5f).SetRealTime();
    }
}
