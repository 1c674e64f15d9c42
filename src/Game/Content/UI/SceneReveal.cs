using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.UI;

/// <summary>
/// The iris that opens every scene: a cover in the loading screen's colour over the scene's own interface, with a
/// round hole in the middle that waits a moment and then grows until the whole scene shows. The cover lets the
/// pointer through, so an early tap still reaches the scene; it switches itself off once open.
/// </summary>
public static class SceneReveal
{
    public const string ObjectName = "Scene Reveal";
    /// <summary>Over the scenes' own canvases, under the loading screen.</summary>
    public const int SortingOrder = 900;
    public static readonly Color Cover = new(0.07f, 0.09f, 0.14f, 1f);

    public static UIZoomInOut Create()
    {
        var canvas = UiBuild.Canvas(ObjectName, SortingOrder);
        var cover = UiBuild.Stretched(canvas, "Cover").SceneObject.AddComponent<Image>();
        cover.Color = Cover;
        cover.RaycastTarget = false;
        var hole = UiBuild.Rect(canvas, "Hole", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        cover.SceneObject.AddComponent<UICutoutMask>().mask = hole;
        var zoom = hole.SceneObject.AddComponent<UIZoomInOut>();
        zoom.rectT = hole;
        zoom.deactivateWhenDone = canvas.SceneObject;
        return zoom;
    }

    /// <summary>The scene built by <paramref name="build"/>, opened by the reveal.</summary>
    public static Action<Engine.Scenes.Scene> Around(Action<Engine.Scenes.Scene> build) => scene =>
    {
        build(scene);
        Create();
    };
}
