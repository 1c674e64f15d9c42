using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// The single rocket's own tap handler: the dispatcher leaves the rocket alone, and this fires it with the same
/// tap rules (a new touch opens the gate, a moved touch cancels, a tap on the interface strikes nothing). A tap
/// into empty sky sends the rocket to (tap x, 75, −11).
/// </summary>
public sealed class RocketLaunch : Component
{
    public const float ScreenDepth = 150f;
    public const float GateClosed = TapGate.Closed;

    public float touchRate = 1f;
    public float timeTouch;
    public Touch touch;
    public Vector3 pos1;
    public Action<object?>? _ResetTouch;
    public Camera? mainCamera;
    public GameController? gameController;

    protected override void Start()
    {
        mainCamera = Camera.Main;
        gameController ??= GameController.Instance;
        _ResetTouch = _ => ResetTouch();
        this.RegisterListener(EventID.ResetTouch, _ResetTouch);
    }

    public void ResetTouch() => timeTouch = GateClosed;

    protected override void Update()
    {
        if (!TapGate.TouchEnded(ref timeTouch, out var current)) return;
        if (timeTouch != 0f || EventSystem.IsPointerOverUI()) return;

        touch = current;
        timeTouch = Time.GameTime + touchRate;
        if (mainCamera is null || !mainCamera.Exists) mainCamera = Camera.Main;
        if (mainCamera is null) return;
        pos1 = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, ScreenDepth));
        var origin = mainCamera.Transform.Position;
        WorldPhysics.Raycast(origin, (pos1 - origin) * 10f, out var hit);

        if (gameController is null || gameController.rocketType != RocketType.Rocket) return;
        this.PostEvent(EventID.RocketLaunch, StrikeTarget.Resolve(StrikeTargetRule.HitOrDefault, hit.Point, pos1));
    }
}
