using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.UI;
using Rubble.Testing;

namespace Rubble.Engine.Tests.UI;

/// <summary>A headless host of a given window size with one scene, and steps that build and poke UI.</summary>
public sealed class UiHost : IDisposable
{
    private readonly TestRig _rig;

    public UiHost(int width = 1280, int height = 720) =>
        _rig = TestRig.WithScenes(new HostOptions { Width = width, Height = height });

    public HeadlessHost Host => _rig.Host;

    public string Folder => _rig.Folder;

    public static SceneObject NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    public static EventSystem NewEventSystem() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A child with a rectangle anchored and pivoted at <paramref name="anchor"/>.</summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        return o.AddComponent<RectTransform>().Place(anchor, position, size);
    }

    public static Image ImageAt(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();

    public void Frame(int n = 1) => Host.RunFrames(n);

    /// <summary>A tap: down, one frame, up, one frame.</summary>
    public void Tap(Vector2 at)
    {
        Host.InjectTouch(TouchPhase.Began, at);
        Frame();
        Host.InjectTouch(TouchPhase.Ended, at);
        Frame();
    }

    /// <summary>Down at one point, moved in steps to another, released there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.InjectTouch(TouchPhase.Began, from);
        Frame();
        var last = from;
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division. The last step has i equal to steps and lands
            // exactly on the end point, so the release adds no movement; fewer steps over the same
            // distance make a faster drag.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Host.InjectTouch(TouchPhase.Moved, p, p - last);
            last = p;
            Frame();
        }
        Host.InjectTouch(TouchPhase.Ended, to);
        Frame();
    }

    public void Dispose() => _rig.Dispose();
}
