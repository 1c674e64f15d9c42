/*
 * Runs the consent flow that must end before the ad library starts, and shows the consent form
 * again on request. InitUMP asks the consent library for current information, OnInfoUpdated
 * decides whether a form is needed, and ShowConsentForm loads and shows it. These paths end in
 * Finish, which announces a changed consent and then releases the completion action held by
 * ConsentFlowController. InitUMP also supplies the pause and resume actions, so a form shown
 * before it has none to call.
 */
using System.Security.Cryptography;
using System.Text;
using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>
/// The consent flow that runs before the second network starts, and the consent form shown again on the game's
/// request. Library callbacks may come from its thread: every reaction runs on the main thread, and the game is
/// paused from the moment a form is loaded until it is dismissed, each pause followed by one resume.
/// </summary>
public sealed class UMPManager : SingletonBehaviour<UMPManager>, IGoogleAdConsentComponent
{
    private readonly ConsentFlowController _flow = new();
    private bool _isDebug;
    private readonly List<string> _testDeviceIds = [];
    private Action? _pauseFunc;
    private Action? _resumeFunc;
    /// <summary>
    /// True between a pause and its resume; it keeps the two calls paired.
    /// </summary>
    private bool _paused;
    /// <summary>
    /// Consent as last announced, or as found by InitUMP; Finish compares against it.
    /// </summary>
    private bool _lastConsent;

    public event Action<bool>? OnUserConsentChanged;

    public ConsentFlowState FlowState => _flow.State;

    private static IConsentLibrary? Library => ConsentPlatform.Library;

    /// <summary>
    /// Without a library, or with consent required and no answer yet, this is false.
    /// </summary>
    public bool HasUserConsent =>
        Library is { } library && (library.ConsentStatus == ConsentStatus.NotRequired || library.UserAnswer == true);

    public void InitUMP(Action? callback, Action? pauseFunc, Action? resumeFunc, bool isDebug)
    {
        // Touches the executor before the library can call back from its own thread and queue work
        // on it.
        _ = EventExecutor.Instance;
        _flow.Start(callback);
        _pauseFunc = pauseFunc;
        _resumeFunc = resumeFunc;
        _isDebug = isDebug;
        // Taken before the update so that Finish reports only a real change: false here and true
        // after the player accepts raises the event once.
        _lastConsent = HasUserConsent;
        // Only debug runs read the device identifier, and Contains stops repeated calls from
        // listing it twice.
        if (isDebug && GetAndroidIdAndHash() is { Length: > 0 } hashed && !_testDeviceIds.Contains(hashed))
            _testDeviceIds.Add(hashed);
        // Device ids, even hashed, identify the player: the log shows only their start.
        VantorSDK.Log($"UMP Init debug {isDebug} - {string.Join(", ", _testDeviceIds.Select(id => id[..Math.Min(6, id.Length)] + "…"))}");
        if (Library is not { } library)
        {
            VantorSDK.LogWarning("UMP: no consent library on this platform");
            // Completion still runs, so the initializer waiting on this flow is not left hanging.
            _flow.Finish();
            return;
        }
        var debug = isDebug ? new ConsentDebugSettings(ConsentDebugSettings.EuropeanEconomicArea, _testDeviceIds.ToArray()) : null;
        library.Update(new ConsentRequestParameters(false, debug), error => EventExecutor.ExecuteInUpdate(() => OnInfoUpdated(error)));
    }

    private void OnInfoUpdated(ConsentError? error)
    {
        var library = Library!;
        if (error is not null)
        {
            VantorSDK.LogWarning($"UMP OnConsentInfoUpdated error: {error.ErrorCode} - {error.Message}");
            // A failed update ends the flow without a form, and startup continues with whatever
            // consent is known.
            Finish();
            return;
        }
        VantorSDK.Log($"UMP OnConsentInfoUpdated status: {library.ConsentStatus} privacy status: {library.PrivacyOptionsRequirementStatus} "
                      + $"form available: {library.IsConsentFormAvailable}");
        // Both conditions matter: a form may be available although consent is already settled, and
        // then startup does not show it.
        if (library.IsConsentFormAvailable && library.ConsentStatus == ConsentStatus.Required)
            ShowConsentForm(null);
        else
            Finish();
    }

    public bool IsConsentFormAvailable() => Library?.IsConsentFormAvailable ?? false;

    /// <summary>
    /// The result tells whether the form was dismissed without error, not whether the player
    /// accepted; read HasUserConsent for that. Once the startup flow has ended, Finish here only
    /// checks for changed consent, since its completion action is already used up.
    /// </summary>
    public void ShowConsentForm(Action<bool>? onShowResult)
    {
        if (Library is not { } library)
        {
            VantorSDK.LogWarning("UMP ShowConsentForm: no consent library on this platform");
            onShowResult?.Invoke(false);
            return;
        }
        VantorSDK.Log($"UMP OnConsentInfoUpdated status: {library.ConsentStatus} privacy status: {library.PrivacyOptionsRequirementStatus}");
        library.LoadForm((form, loadError) =>
        {
            if (form is null || loadError is not null)
            {
                EventExecutor.ExecuteInUpdate(() =>
                {
                    VantorSDK.LogWarning($"UMP ShowConsentForm loadError: {loadError?.ErrorCode} - {loadError?.Message}");
                    onShowResult?.Invoke(false);
                    Finish();
                });
                return;
            }
            // Pausing comes before Show, so on the main thread the game has stopped by the time
            // the form appears.
            OnMainThread(Pause);
            _flow.FormShowing();
            form.Show(dismissError => EventExecutor.ExecuteInUpdate(() =>
            {
                // The game resumes before the result and completion callbacks run, and also when
                // dismissal brings an error.
                Resume();
                if (dismissError is not null)
                    VantorSDK.LogWarning($"UMP ShowConsentForm dismiss error: {dismissError.ErrorCode} - {dismissError.Message}");
                onShowResult?.Invoke(dismissError is null);
                Finish();
            }));
        });
    }

    private static void OnMainThread(Action action)
    {
        if (EventExecutor.IsMainThread)
            action();
        else
            EventExecutor.ExecuteInUpdate(action);
    }

    private void Pause()
    {
        if (_paused)
            return;
        _paused = true;
        _pauseFunc?.Invoke();
    }

    private void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        _resumeFunc?.Invoke();
    }

    /// <summary>
    /// Listeners hear the new consent before the completion action runs, and so before the ad
    /// library starts.
    /// </summary>
    private void Finish()
    {
        var consent = HasUserConsent;
        if (consent != _lastConsent)
        {
            _lastConsent = consent;
            OnUserConsentChanged?.Invoke(consent);
        }
        _flow.Finish();
    }

    /// <summary>The device identifier hashed the way the consent library lists test devices; none on failure.</summary>
    public static string? GetAndroidIdAndHash()
    {
        // A failure reading the identifier costs only the test device entry; the consent flow goes
        // on.
        try
        {
            return Md5Upper(DeviceUtilities.Bridge.DeviceIdentifier);
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("GetAndroidIdAndHash failed: " + e.Message);
            return null;
        }
    }

    /// <summary>32 upper-case hexadecimal digits: the input itself when it already is a digest, else its MD5.</summary>
    public static string? Md5Upper(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return null;
        // Prevents hashing twice: 32 hexadecimal digits are only upper-cased, while a 36-character
        // identifier with hyphens is hashed.
        if (input.Length == 32 && input.All(Uri.IsHexDigit))
            return input.ToUpperInvariant();
        return Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));
    }
}
