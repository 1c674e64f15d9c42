using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>A light; switch it on and off with <see cref="Component.Enabled"/> or its object.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Point lights only.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderWorld.Current.LightList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.LightList.Remove(this);
}
