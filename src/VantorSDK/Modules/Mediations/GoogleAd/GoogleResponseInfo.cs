namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>What the library says about a served ad: the name of the ad source its adapter loaded from.</summary>
public sealed record GoogleResponseInfo(string? LoadedAdSourceName);
