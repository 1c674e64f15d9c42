using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, an optional procedural texture (tiled by <see cref="TextureScale"/>),
/// and an emission colour added on top of the lighting (lit windows, lava, glowing eyes).
/// Materials are shared by reference; copy one with <see cref="Clone"/> before changing it for one object.
/// </summary>
public sealed class Material
{
    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public ProceduralTexture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Color Emission { get; set; } = Color.Black;
    /// <summary>
    /// Light that only shows after dark (lit windows): added as it is, scaled by the scene's
    /// <see cref="RenderSettings.EmissionMapGlow"/>, with the same UVs as <see cref="Texture"/>.
    /// </summary>
    public ProceduralTexture? EmissionMap { get; set; }
    /// <summary>Drawn after the opaque pass with alpha blending; its colour's alpha is the opacity.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignore the sun and ambient light: the colour is shown as it is (sky domes, UI-like props).</summary>
    public bool Unlit { get; set; }

    public Material(string name = "material") => Name = name;

    public Material(string name, Color color) : this(name) => Color = color;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => $"Material({Name})";
}
