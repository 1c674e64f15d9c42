namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's medium price tier.</summary>
public sealed class GoogleAdMediumECPM : GoogleAdBase<GoogleAdMediumECPM>
{
    public override MediationSource MediationSource => MediationSource.GoogleAd_Medium;
}
