using System.Numerics;

namespace Rubble.Engine.UI;

/// <summary>
/// A region of a texture drawn by an <see cref="Image"/>. <see cref="Border"/> (left, bottom, right, top in
/// pixels) marks the corners that keep their size when the image is drawn sliced.
/// </summary>
public sealed class Sprite(string name, Texture2D texture, Rect region, Vector4 border = default)
{
    public string Name { get; } = name;

    public Texture2D Texture { get; } = texture;

    /// <summary>The region in texture pixels (y down from the top row).</summary>
    public Rect Region { get; } = region;

    public Vector4 Border { get; } = border;

    /// <summary>The size it has at "native size": one canvas unit a pixel.</summary>
    public Vector2 Size => Region.Size;

    public static Sprite Whole(Texture2D texture, string? name = null, Vector4 border = default) =>
        new(name ?? texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height), border);

    public override string ToString() => $"Sprite({Name})";
}
