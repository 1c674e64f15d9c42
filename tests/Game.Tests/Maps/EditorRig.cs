using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Maps;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>The editor scene on a headless host, driven by touches the way a player drives it.</summary>
internal sealed class EditorRig : IDisposable
{
    public EditorRig(Map? map = null)
    {
        Host = MapHost.Create();
        GameFlowData.Instance.currentMapEditor = map ?? new Map("Test map", 0);
        Host.Scenes.LoadScene(EditorScene.Name);
        Host.RunFrames(3);
        Controller = MapEditorController.Instance;
        Save = SceneObject.FindObjectOfType<MapSave>()!;
    }

    public HeadlessHost Host { get; }
    public MapEditorController Controller { get; }
    public MapSave Save { get; }

    public EditedPosition Slot(int index) => Controller.editedPositionInfos[index];

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point a little above a slot's ground, where a building standing there is hit.</summary>
    public Vector2 ScreenOfSlot(int index) => ScreenOf(Slot(index).Transform.Position + new Vector3(0, 4, 0));

    public EditedBuilding Place(int buildingIndex)
    {
        var building = Controller.SpawnBuildingAtDefaultPosition(buildingIndex)!;
        Host.RunFrames(2);
        return building;
    }

    public void Tap(Vector2 at)
    {
        Host.InjectTouch(TouchPhase.Began, at);
        Host.RunFrame();
        Host.InjectTouch(TouchPhase.Ended, at);
        Host.RunFrames(2);
    }

    /// <summary>Presses, moves in even steps (a frame each) and releases, then lets physics settle.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 20)
    {
        Host.InjectTouch(TouchPhase.Began, from);
        Host.RunFrame();
        var last = from;
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            Host.InjectTouch(TouchPhase.Moved, p, p - last);
            last = p;
            Host.RunFrame();
        }
        Host.RunFrames(3);
        Host.InjectTouch(TouchPhase.Ended, to);
        Host.RunFrames(3);
    }

    /// <summary>Saves and reads the map back from its file.</summary>
    public Map SaveAndRead()
    {
        Assert.True(Save.Save(), "the save should succeed");
        var path = MapFiles.PathFor(GameFlowData.Instance.currentMapEditor!.name)!;
        return MapFiles.Read(path)!;
    }

    public static (int Slot, int Building)[] Entries(Map map) =>
        map.buildingPositions.Select(b => (b.positionId, b.buildingId)).ToArray();

    public void Dispose() => Host.Dispose();
}
