namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>
/// The consent library as the SDK uses it. Its callbacks may come from its own thread; the SDK queues its
/// reactions to the main thread.
/// </summary>
public interface IConsentLibrary
{
    void Update(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated);

    ConsentStatus ConsentStatus { get; }
    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }
    bool IsConsentFormAvailable { get; }

    /// <summary>What the player chose on the form: true accepted, false declined, none not asked yet.</summary>
    bool? UserAnswer { get; }

    void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded);
}
