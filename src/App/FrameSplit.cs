using System.Globalization;

namespace Rubble.App;

/// <summary>
/// Where each frame's wall time went: drawing the world, physics (the fixed steps), the UI (screen passes) and the
/// rest (input, updates, routines, tweens, scripts, audio). Printed by "--stats" beside the frame line.
/// </summary>
public sealed class FrameSplit
{
    private readonly FrameStats _drawing = new();
    private readonly FrameStats _physics = new();
    private readonly FrameStats _ui = new();
    private readonly FrameStats _rest = new();

    public void Add(double frame, double render, double screenPasses, double physics)
    {
        _drawing.Add(Math.Max(0, render - screenPasses));
        _ui.Add(screenPasses);
        _physics.Add(physics);
        _rest.Add(Math.Max(0, frame - render - physics));
    }

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"split: drawing_mean_ms={_drawing.Mean:F2} physics_mean_ms={_physics.Mean:F2} ui_mean_ms={_ui.Mean:F2} rest_mean_ms={_rest.Mean:F2} " +
        $"drawing_p50_ms={_drawing.Percentile(50):F2} physics_p50_ms={_physics.Percentile(50):F2} ui_p50_ms={_ui.Percentile(50):F2} rest_p50_ms={_rest.Percentile(50):F2}");
}
