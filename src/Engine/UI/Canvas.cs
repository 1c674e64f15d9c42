using System.Numerics;
using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Layout is in reference units of a 1920 x 1080 screen. By
/// default (<see cref="ScreenMatchMode.Expand"/>) the canvas scales them by the smaller of the window's
/// width and height ratios, so everything laid out for 1920 x 1080 fits any window: a 16:9 window shows the
/// reference exactly, a 4:3 one adds room above and below, an ultra-wide one at the sides.
/// <see cref="ScreenMatchMode.MatchWidthOrHeight"/> follows one side instead.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    // Enabled canvases per host, so finding them each frame does not walk every object of a large scene.
    private static readonly ConditionalWeakTable<GameHost, List<Canvas>> EnabledCanvases = new();
    private static int nextOrder;

    public Vector2 ReferenceResolution { get; set; } = new(ReferenceWidth, ReferenceHeight);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Higher draws later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Among equal sorting orders the canvas created later is on top.</summary>
    internal int CreationOrder { get; } = Interlocked.Increment(ref nextOrder);

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            var widthRatio = MathF.Max(1f, screen.X) / ReferenceResolution.X;
            var heightRatio = MathF.Max(1f, screen.Y) / ReferenceResolution.Y;
            if (MatchMode == ScreenMatchMode.Expand)
            {
                return MathF.Min(widthRatio, heightRatio);
            }
            var logWidth = MathF.Log2(widthRatio);
            var logHeight = MathF.Log2(heightRatio);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Root canvases that are active, bottom first (the draw order).</summary>
    public static List<Canvas> ActiveRootsInDrawOrder()
    {
        if (!GameHost.HasCurrent || !EnabledCanvases.TryGetValue(GameHost.Current, out var enabled))
        {
            return [];
        }
        var roots = enabled
            .Where(c => c.IsActiveAndEnabled && c.IsRoot)
            .OrderBy(c => c.SortingOrder)
            .ThenBy(c => c.CreationOrder)
            .ToList();
        return roots;
    }

    /// <summary>The visible graphics of this canvas in draw order (parents before children, siblings in order).</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        Collect(Transform, into);
    }

    internal bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnable()
    {
        if (GameHost.HasCurrent)
        {
            EnabledCanvases.GetOrCreateValue(GameHost.Current).Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        if (GameHost.HasCurrent && EnabledCanvases.TryGetValue(GameHost.Current, out var enabled))
        {
            enabled.Remove(this);
        }
    }

    /// <summary>The window's size in pixels; without a host, the reference resolution.</summary>
    internal static Vector2 ScreenSize =>
        GameHost.HasCurrent ? new Vector2(Screen.Width, Screen.Height) : new Vector2(ReferenceWidth, ReferenceHeight);

    private static void Collect(Transform node, List<Graphic> into)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                into.Add(graphic);
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), into);
        }
    }
}
