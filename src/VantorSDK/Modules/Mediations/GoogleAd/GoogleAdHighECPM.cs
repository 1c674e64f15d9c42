namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's high price tier.</summary>
public sealed class GoogleAdHighECPM : GoogleAdBase<GoogleAdHighECPM>
{
    public override MediationSource MediationSource => MediationSource.GoogleAd_High;
}
