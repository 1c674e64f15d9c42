/*
 * Placeholder unit that lets GoogleAdBase answer a native overlay request with an object instead
 * of null; its load and show do nothing and report nothing.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's native overlay: not served by this system, never ready.</summary>
public sealed class GANativeOverlay : AdBase
{
    public override AdType AdType => AdType.NativeOverlay;

    protected override void Initialize()
    {
    }

    /// <summary>
    /// Constant false, so callers checking readiness first never reach the empty ShowAd.
    /// </summary>
    public override bool IsAdReady() => false;

    protected override string GetDebugAdUnitId() => "";

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded)
    {
    }

    protected override void ShowAd()
    {
    }

    public override void HideAd()
    {
    }

    protected override void DestroyAdImpl()
    {
    }
}
