namespace Vantor.Modules.Mediations;

/// <summary>The consent flow as the mediation manager and the networks see it.</summary>
public interface IGoogleAdConsentComponent
{
    bool IsConsentFormAvailable();

    void ShowConsentForm(Action<bool>? onShowResult);

    /// <summary>What the player chose: true when consent is given or not required where the player is.</summary>
    bool HasUserConsent { get; }

    /// <summary>Raised with <see cref="HasUserConsent"/> whenever an answer changes it.</summary>
    event Action<bool>? OnUserConsentChanged;
}
