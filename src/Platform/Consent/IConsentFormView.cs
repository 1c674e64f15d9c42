namespace Rubble.Platform.Consent;

/// <summary>Where the consent form appears; it reports the player's choice once.</summary>
public interface IConsentFormView
{
    /// <summary>Shows the form; a headless run answers by itself after autoAnswerSeconds.</summary>
    void Show(double autoAnswerSeconds, bool autoAnswerAccepts, Action<bool> onAnswered);
}
