using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Scenes;

/// <summary>A background of the editor and of edited maps: switching it on paints its sky, fog and light.</summary>
public sealed class Backdrop : Component
{
    public BackdropLook look = BackdropLooks.Day;
    public Light? sun;

    protected override void OnEnable()
    {
        var settings = RenderWorld.Current.Settings;
        look.Apply(settings);
        if (sun is null) return;
        sun.Intensity = look.SunIntensity;
        sun.Color = look.SunColor;
    }
}
