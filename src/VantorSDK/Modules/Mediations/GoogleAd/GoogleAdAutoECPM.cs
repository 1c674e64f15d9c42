namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's automatic price tier.</summary>
public sealed class GoogleAdAutoECPM : GoogleAdBase<GoogleAdAutoECPM>
{
    public override MediationSource MediationSource => MediationSource.GoogleAd;
}
