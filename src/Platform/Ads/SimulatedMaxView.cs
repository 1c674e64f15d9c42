/*
 * Runs one MAX banner: it loads, draws once it is both loaded and visible, and requests a new ad
 * at intervals while it shows. Load and Show may come in either order, and the later one leads to
 * Impression. Timers cannot be cancelled here, so delayed callbacks compare flags and a generation
 * number to find out whether they still apply.
 */
using Vantor;
using Vantor.Modules.Mediations.Applovin;

namespace Rubble.Platform.Ads;

/// <summary>A banner or medium rectangle of the first network: loads on creation and refreshes while it shows.</summary>
internal sealed class SimulatedMaxView(SimulatedMaxLibrary library, AdSimulation simulation, MaxAdFormat format, string adUnitId,
    AdViewPosition position)
{
    private bool _loaded;
    private bool _visible;
    /// <summary>
    /// While this is set Load returns at once, so a refresh cannot overlap a request that is still
    /// out.
    /// </summary>
    private bool _loading;
    private bool _destroyed;
    /// <summary>
    /// Raised by each Hide and each new schedule, so a refresh timer started earlier no longer
    /// matches.
    /// </summary>
    private int _generation;

    private MaxCallbacks Callbacks => library.Callbacks(format);
    private SimulatedFormat Format => SimulatedMaxLibrary.ToSimulated(format);
    private string Key => $"max/{format}/{adUnitId}";

    public void Load()
    {
        if (_destroyed || _loading)
            return;
        if (!library.IsInitialized)
        {
            simulation.After(TimeSpan.Zero, () => Callbacks.LoadFailed(adUnitId, new MaxErrorInfo(-5209, "SDK not initialized")));
            return;
        }
        // Set only after the initialization check, because the early failure above has no code to
        // clear it.
        _loading = true;
        simulation.Load(simulation.Options.Max, Format, adUnitId,
            () =>
            {
                // Cleared before the callbacks, so a handler may call Load again.
                _loading = false;
                if (_destroyed)
                    return;
                _loaded = true;
                Callbacks.Loaded(adUnitId, library.Info(format, adUnitId, 0));
                // A refresh that fills while the banner shows passes here too, so each new ad
                // counts its own impression.
                if (_visible)
                    Impression();
            },
            (code, message) =>
            {
                _loading = false;
                if (!_destroyed)
                    Callbacks.LoadFailed(adUnitId, new MaxErrorInfo(code, message));
            });
    }

    public void Show()
    {
        if (_destroyed || _visible)
            return;
        _visible = true;
        // The impression follows the display, as on a device.
        if (_loaded)
            simulation.After(TimeSpan.Zero, () =>
            {
                if (_visible && !_destroyed)
                    Impression();
            });
        // Runs even when nothing is loaded yet, so a banner whose first load failed is tried
        // again.
        ScheduleRefresh();
    }

    public void Hide()
    {
        _visible = false;
        _generation++;
        simulation.Overlay.HideBanner(Key);
    }

    public void Move(AdViewPosition newPosition)
    {
        position = newPosition;
        if (_visible && _loaded)
            Draw();
    }

    public void Destroy()
    {
        // Hide also ends the refresh cycle by raising the generation.
        Hide();
        _destroyed = true;
    }

    private void Impression()
    {
        Draw();
        Callbacks.RevenuePaid(adUnitId, library.Info(format, adUnitId, simulation.DrawRevenue(false)));
    }

    private void Draw() =>
        simulation.Overlay.ShowBanner(Key, $"{simulation.Options.Max.DisplayName} test {(format == MaxAdFormat.MRec ? "MREC" : "banner")}",
            Format, position, () => Callbacks.Clicked(adUnitId, library.Info(format, adUnitId, 0)));

    private void ScheduleRefresh()
    {
        // Example: Show makes the generation 1 and its timer remembers 1. Hide makes it 2 and
        // another Show 3, so the first timer finds 1 against 3 and stops, leaving one refresh
        // cycle.
        var generation = ++_generation;
        // For banners the ad length serves as the refresh interval, and zero or less turns
        // refreshing off.
        var seconds = simulation.Options.Max.Format(Format).AdSeconds;
        if (seconds <= 0)
            return;
        simulation.After(TimeSpan.FromSeconds(seconds), () =>
        {
            if (generation != _generation || !_visible || _destroyed)
                return;
            Load();
            // The timer fires once, so each round sets the next. It does so without waiting for
            // the load, and a failed refresh does not end the cycle.
            ScheduleRefresh();
        });
    }
}
