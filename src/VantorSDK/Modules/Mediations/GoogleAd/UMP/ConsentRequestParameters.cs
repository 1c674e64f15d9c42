namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>A consent-information request; debug settings force a geography for the listed test devices.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? DebugSettings);

public sealed record ConsentDebugSettings(string DebugGeography, IReadOnlyList<string> TestDeviceHashedIds)
{
    public const string EuropeanEconomicArea = "EEA";
}
