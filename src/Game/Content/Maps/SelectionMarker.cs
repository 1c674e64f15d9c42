using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>A glowing pad under the editor's selected building, so a tap visibly selects.</summary>
public sealed class SelectionMarker : Component
{
    public MapEditorController? controller;
    public SceneObject? pad;

    protected override void LateUpdate()
    {
        var held = controller?.holding is { Exists: true } h ? h : null;
        pad?.SetActive(held is not null);
        if (held is not null && pad is not null) pad.Transform.Position = held.Transform.Position with { Y = 0.35f };
    }
}
