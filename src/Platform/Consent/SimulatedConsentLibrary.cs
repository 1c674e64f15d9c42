/*
 * Plays the consent library's flow from settings: Update reveals the configured status, LoadForm
 * hands out a form, and showing that form asks the view for an answer. Update and LoadForm reply
 * after a short timer delay, as a remote service would, and each step can be made to fail by a
 * configured message. The answer lives in _answer and is saved through the store, so a later run
 * starts with it.
 */
using Rubble.Engine.Logging;
using Vantor.Modules.Mediations.GoogleAd.UMP;

namespace Rubble.Platform.Consent;

/// <summary>
/// The consent library on the desktop: the player's region from the settings, the answer kept in the data
/// folder, the form drawn in the window (or answering itself in a headless run), errors at each step on demand.
/// </summary>
public sealed class SimulatedConsentLibrary(ConsentOptions options, ConsentAnswerStore store, IConsentFormView view, TimeProvider time)
    : IConsentLibrary
{
    private bool? _answer = store.Load();
    /// <summary>
    /// Until an update succeeds, both statuses read Unknown and no form is available.
    /// </summary>
    private bool _updated;

    /// <summary>
    /// Either answer settles a Required status: with a stored "declined", it still reads Obtained.
    /// </summary>
    public ConsentStatus ConsentStatus =>
        !_updated ? ConsentStatus.Unknown
        : options.Status == ConsentStatus.Required && _answer is not null ? ConsentStatus.Obtained
        : options.Status;

    /// <summary>
    /// Looks at the configured status, not at ConsentStatus, so an answer already given does not
    /// remove the need for privacy options.
    /// </summary>
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus =>
        !_updated ? PrivacyOptionsRequirementStatus.Unknown
        : options.Status is ConsentStatus.Required or ConsentStatus.Obtained ? PrivacyOptionsRequirementStatus.Required
        : PrivacyOptionsRequirementStatus.NotRequired;

    public bool IsConsentFormAvailable => _updated && options.Status is ConsentStatus.Required or ConsentStatus.Obtained;

    public bool? UserAnswer => _answer;

    public void Update(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated) =>
        Later(() =>
        {
            if (options.UpdateError is { } message)
            {
                onUpdated(new ConsentError(1, message));
                return;
            }
            // Set before the callback, which can then read the real status. A failed update leaves
            // the flag as it was.
            _updated = true;
            onUpdated(null);
        });

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded) =>
        Later(() =>
        {
            if (options.FormLoadError is { } message)
                onLoaded(null, new ConsentError(2, message));
            else
                onLoaded(new Form(this), null);
        });

    /// <summary>
    /// Runs the action once after 150 ms: the infinite period stops repeats, and the timer disposes
    /// itself on firing.
    /// </summary>
    private void Later(Action action)
    {
        ITimer? timer = null;
        timer = time.CreateTimer(_ =>
        {
            timer?.Dispose();
            action();
        }, null, TimeSpan.FromMilliseconds(150), Timeout.InfiniteTimeSpan);
    }

    private void ShowForm(Action<ConsentError?> onDismissed) =>
        view.Show(options.AutoAnswerSeconds, options.AutoAnswerAccepts, accepted => Answered(accepted, onDismissed));

    private void Answered(bool accepted, Action<ConsentError?> onDismissed)
    {
        Log.Info($"Consent form answered: {(accepted ? "accepted" : "declined")}");
        // Remembered and saved before onDismissed, so the callback sees the new status. A
        // configured dismiss error is reported afterwards and does not undo the answer.
        _answer = accepted;
        store.Save(accepted);
        onDismissed(options.DismissError is { } message ? new ConsentError(3, message) : null);
    }

    private sealed class Form(SimulatedConsentLibrary library) : IConsentForm
    {
        public void Show(Action<ConsentError?> onDismissed) => library.ShowForm(onDismissed);
    }
}
