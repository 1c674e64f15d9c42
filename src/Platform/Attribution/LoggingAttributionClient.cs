/*
 * Stands in for the attribution SDK by writing each call to the log and answering Init at once
 * with an organic install. Nothing is sent anywhere; tracked impressions also stay in a list that
 * callers can read through Impressions.
 */
using System.Globalization;
using Rubble.Engine.Logging;
using Vantor;
using Vantor.Modules.ZiduzEZO;

namespace Rubble.Platform.Attribution;

/// <summary>The attribution SDK on the desktop: every install is organic; impressions are logged, the app key masked.</summary>
public sealed class LoggingAttributionClient : IAttributionClient
{
    private readonly List<AdImpression> _impressions = [];

    /// <summary>
    /// A live view of the list, not a copy: it grows with later impressions.
    /// </summary>
    public IReadOnlyList<AdImpression> Impressions => _impressions;

    public void SetPresetEvents(IReadOnlyDictionary<string, object> customProperties) =>
        Log.Info("Attribution: preset events on with " + string.Join(", ", customProperties.Select(p => p.Key + "=" + p.Value)));

    public void PreInit(string appKey) => Log.Info("Attribution: pre-initialized with app key " + LogSecrets.MaskOf(appKey));

    public void Init(string appKey, AttributionConfig config, Action<int, string?> attribution, Action<int> initCompleted)
    {
        Log.Info("Attribution: initialized with app key " + LogSecrets.MaskOf(appKey));
        // Both callbacks run before Init returns, completion first, so callers must have their
        // state ready before calling.
        initCompleted(0);
        attribution(0, "{\"attribution\":\"organic\"}");
    }

    public void TrackAdImpression(AdImpression impression)
    {
        _impressions.Add(impression);
        // The invariant culture keeps revenue readable the same way everywhere: 0.5 is logged as
        // 0.5, not 0,5.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Attribution: ad impression {impression.MediationPlatform}/{impression.NetworkName} unit {impression.AdUnitId} type {impression.AdType} revenue {impression.Revenue} {impression.CurrencyCode}"));
    }
}
