using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Scenes;

/// <summary>A sky of the scene: switching it on paints the day or the night sky, ambient light and fog.</summary>
public sealed class SkyBackdrop : Component
{
    public bool night;

    protected override void OnEnable()
    {
        var settings = RenderWorld.Current.Settings;
        if (night) settings.ApplyNight();
        else settings.ApplyDay();
    }
}
