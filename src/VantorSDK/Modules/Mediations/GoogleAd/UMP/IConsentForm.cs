namespace Vantor.Modules.Mediations.GoogleAd.UMP;

public interface IConsentForm
{
    /// <summary>Shows the form; the callback gets a dismiss error or none, possibly on another thread.</summary>
    void Show(Action<ConsentError?> onDismissed);
}
