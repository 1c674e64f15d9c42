using Rubble.Testing;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Progress;
using Rubble.Game.UI;

namespace Rubble.Game.Tests.Core;

/// <summary>
/// A game scene reduced to the strike loop: a camera looking down the −z axis at a wall of boxes, the controllers
/// and the dispatcher. The screen centre hits the wall at (0, 10, −20).
/// </summary>
internal sealed class StrikeScene : IDisposable
{
    private readonly TestRig _rig;

    public HeadlessHost Host => _rig.Host;
    public GameController Game { get; }
    public UIController Ui { get; }
    public SpawnMistle Mistle { get; }
    public Camera Camera { get; }
    public BoxCollider Wall { get; }
    public BusRecorder Bus { get; }
    public AchievementData Achievements { get; } = new();

    public StrikeScene(RocketType weapon = RocketType.Meteor)
    {
        _rig = TestRig.WithScenes();
        var camObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObject.Transform.Position = new Vector3(0, 10, 10);
        Camera = camObject.AddComponent<Camera>();

        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 10, -21);
        Wall = wall.AddComponent<BoxCollider>();
        Wall.Size = new Vector3(20, 20, 2);

        Game = new SceneObject("GameController").AddComponent<GameController>();
        Game.rocketType = weapon;
        Ui = new SceneObject("UI").AddComponent<UIController>();
        for (var i = 0; i < 8; i++) Achievements.achievementInfos.Add(new AchievementInfo { name = $"a{i}" });
        Mistle = new SceneObject("SpawnMistle").AddComponent<SpawnMistle>();
        Mistle.achievementData = Achievements;
        Host.RunFrames(2);
        Bus = new BusRecorder();
    }

    public Vector2 ScreenCentre => new(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f);

    /// <summary>A touch that begins and ends in place, one frame each.</summary>
    public void Tap(Vector2? at = null) => _rig.Tap(at ?? ScreenCentre);

    public void Dispose() => _rig.Dispose();
}
