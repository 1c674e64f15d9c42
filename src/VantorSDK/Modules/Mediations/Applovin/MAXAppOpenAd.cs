/*
 * Runs an app-open ad through the library's full-screen calls. Initialize binds the format's
 * callbacks and then asks for the first load; results come back through the binding, not from the
 * calls themselves.
 */
namespace Vantor.Modules.Mediations.Applovin;

/// <summary>The first network's app-open unit.</summary>
public sealed class MAXAppOpenAd : AoaBase
{
    private MaxFullScreenBinding? _binding;

    private static IMaxLibrary? Library => MaxPlatform.Library;

    protected override void Initialize()
    {
        // The binding comes before the load, so its result cannot arrive unheard.
        if (Library is { } library)
            _binding = new MaxFullScreenBinding(this, library.Callbacks(MaxAdFormat.AppOpen));
        LoadAd(false, false);
    }

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded) =>
        Library?.LoadAd(MaxAdFormat.AppOpen, adUnitId);

    /// <summary>
    /// Rejects an empty id before asking the library; with no library the answer is false.
    /// </summary>
    public override bool IsAdReady() =>
        !string.IsNullOrEmpty(AdUnitId) && (Library?.IsAdReady(MaxAdFormat.AppOpen, AdUnitId) ?? false);

    protected override void ShowAd()
    {
        if (IsAdReady())
            Library!.ShowAd(MaxAdFormat.AppOpen, AdUnitId);
    }

    /// <summary>A full-screen ad closes itself; there is nothing to hide.</summary>
    public override void HideAd() => VantorSDK.Log($"{Prefix} HideAd is not supported for a full-screen ad");

    protected override string GetDebugAdUnitId() => "debug";

    protected override void DestroyAdImpl()
    {
        _binding?.Dispose();
        // Cleared so that a second destroy does nothing.
        _binding = null;
    }
}
