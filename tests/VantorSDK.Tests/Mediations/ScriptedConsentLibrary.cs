using Vantor.Modules.Mediations.GoogleAd.UMP;

namespace Vantor.Tests.Mediations;

/// <summary>
/// The consent library under a test's control. Like the real one it answers on its own thread; the form stays
/// up until the test dismisses it.
/// </summary>
public sealed class ScriptedConsentLibrary : IConsentLibrary
{
    private Action<ConsentError?>? _dismiss;

    public ConsentStatus ConsentStatus { get; set; } = ConsentStatus.NotRequired;
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; set; } = PrivacyOptionsRequirementStatus.NotRequired;
    public bool IsConsentFormAvailable { get; set; }
    public bool? UserAnswer { get; set; }
    public ConsentError? UpdateError { get; set; }
    public ConsentError? LoadError { get; set; }
    public ConsentRequestParameters? LastRequest { get; private set; }
    public bool FormShowing => _dismiss is not null;

    public void Update(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        LastRequest = parameters;
        OffThread(() => onUpdated(UpdateError));
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded) =>
        OffThread(() => onLoaded(LoadError is null ? new Form(this) : null, LoadError));

    /// <summary>The player answers; a dismiss error can come with it.</summary>
    public void Answer(bool accepted, ConsentError? dismissError = null)
    {
        UserAnswer = accepted;
        ConsentStatus = ConsentStatus.Obtained;
        var dismiss = _dismiss!;
        _dismiss = null;
        OffThread(() => dismiss(dismissError));
    }

    private static void OffThread(Action action) => Task.Run(action).Wait();

    private sealed class Form(ScriptedConsentLibrary library) : IConsentForm
    {
        public void Show(Action<ConsentError?> onDismissed) => library._dismiss = onDismissed;
    }
}
