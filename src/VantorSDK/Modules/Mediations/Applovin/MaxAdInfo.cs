namespace Vantor.Modules.Mediations.Applovin;

/// <summary>What the library tells about a loaded or shown ad; revenue in US dollars.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue);
