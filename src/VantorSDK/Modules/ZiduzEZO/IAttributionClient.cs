namespace Vantor.Modules.ZiduzEZO;

/// <summary>The attribution SDK. Callbacks may arrive on any thread.</summary>
public interface IAttributionClient
{
    /// <summary>Turns on every kind of preset event, each carrying the custom properties.</summary>
    void SetPresetEvents(IReadOnlyDictionary<string, object> customProperties);

    void PreInit(string appKey);

    /// <summary>attribution(code, attributes) reports the install's attribution; initCompleted(code) ends the start, 0 = success.</summary>
    void Init(string appKey, AttributionConfig config, Action<int, string?> attribution, Action<int> initCompleted);

    void TrackAdImpression(AdImpression impression);
}
