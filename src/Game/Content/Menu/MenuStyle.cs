using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.UI;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.Menu;

/// <summary>The menus' colours and the few shapes they share: popups over a dimmed backdrop, titles, captions.</summary>
internal static class MenuStyle
{
    public static readonly Color Box = new(0.09f, 0.11f, 0.16f, 0.98f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Accent = Color.FromHex("#F2A03D");
    public static readonly Color Go = Color.FromHex("#4CA85B");
    public static readonly Color Calm = Color.FromHex("#3F6FB5");
    public static readonly Color Quiet = Color.FromHex("#5A6270");
    public static readonly Color Danger = Color.FromHex("#D4493A");
    public static readonly Color Tile = new(1f, 1f, 1f, 0.08f);

    /// <summary>
    /// A popup: a full-screen dim layer that catches the pointer and a centred box that grows over it, registered
    /// with the interface's popups, so it opens and closes (Escape too) as every popup does. It starts closed.
    /// </summary>
    public static UIScene PopUp(Component parent, string name, Vector2 boxSize, out Image box)
    {
        var root = UiBuild.Stretched(parent, name);
        var dim = UiBuild.Stretched(root, "Dim").SceneObject.AddComponent<Image>();
        dim.Color = Dim;
        box = UiBuild.Panel(root, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, boxSize, Box, 36f);
        var scene = root.SceneObject.AddComponent<UIScene>();
        scene.isPopUp = true;
        scene.bgMask = dim;
        root.SceneObject.SetActive(false);
        return ScenePopups.Register(scene);
    }

    public static Text Title(Component box, string content, float y = -70f) =>
        UiBuild.Label(UiBuild.Rect(box, "Title", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(1200, 100)), content, 64f, bold: true);

    public static Text Caption(Component parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color? color = null)
    {
        var text = UiBuild.Label(UiBuild.Rect(parent, name, anchor, position, size), content, fontSize, color: color);
        text.ShadowColor = new Color(0, 0, 0, 0.5f);
        return text;
    }
}
