namespace Vantor.Modules.ZiduzEZO;

/// <summary>One ad impression with its revenue, in the attribution SDK's terms (revenue in thousandths of the currency unit).</summary>
public sealed record AdImpression(
    string MediationPlatform,
    string NetworkName,
    string AppId,
    string AdUnitId,
    int AdType,
    int Placement,
    double Revenue,
    string CurrencyCode,
    bool Rendered,
    int Extra);
