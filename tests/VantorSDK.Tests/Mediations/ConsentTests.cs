/*
 * Runs the UMP consent flow with the MAX and Google sources, all on scripted libraries, and checks
 * how it gates start-up. The flow updates the consent information and shows a form if one is
 * required; when it ends, the Google library starts and the manager leaves Initializing. An error
 * in the update or the form load ends the flow and doesn't block start-up. The consent script must
 * be set before Begin, which starts the flow and runs a few frames.
 */
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Modules.Mediations.GoogleAd.UMP;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Mediations;

public sealed class ConsentTests : IDisposable
{
    private readonly AdsRig _ads = new([typeof(MAXAdManager), typeof(GoogleAdAutoECPM), typeof(UMPManager)]);
    private readonly ScriptedGoogleLibrary _google = new();
    private readonly ScriptedConsentLibrary _consent = new();
    /// <summary>
    /// Each entry carries the Google library's initialize count at that moment, so "pause 0" proves
    /// that the game was paused before the library started.
    /// </summary>
    private readonly List<string> _game = [];

    public ConsentTests()
    {
        GoogleAdsPlatform.Library = _google;
        ConsentPlatform.Library = _consent;
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Starts the manager without AdsRig.Start, which waits for initialization to end and would
    /// fail its assertion while a form stays open.
    /// </summary>
    private void Begin()
    {
        var manager = MediationManager.Instance;
        manager.Initialize((_, _) => { }, new()
        {
            ["pauseAction"] = (Action)(() => _game.Add("pause " + _google.InitializeCount)),
            ["resumeAction"] = (Action)(() => _game.Add("resume " + _google.InitializeCount)),
        });
        _ads.Sdk.RunFrames(3);
    }

    [Fact]
    public void Without_a_required_form_the_flow_ends_after_the_update_and_the_library_starts()
    {
        Begin();

        Assert.Empty(_game);
        Assert.Equal(1, _google.InitializeCount);
        Assert.Equal(MediationInitState.Initialized, _ads.Manager.InitState);
        Assert.Equal(ConsentFlowState.Finished, UMPManager.Instance.FlowState);
        Assert.Equal(1, SdkHost.CountLines("UMP OnConsentInfoUpdated status: NotRequired privacy status: NotRequired form available: False"));
        Assert.True(_ads.Max.HasUserConsent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_required_form_pauses_the_game_until_answered_and_the_networks_hear_the_answer(bool accepted)
    {
        _consent.ConsentStatus = ConsentStatus.Required;
        _consent.IsConsentFormAvailable = true;
        Begin();

        Assert.True(_consent.FormShowing);
        Assert.Equal(["pause 0"], _game);
        Assert.Equal(0, _google.InitializeCount);
        Assert.Equal(MediationInitState.Initializing, _ads.Manager.InitState);
        Assert.False(_ads.Max.HasUserConsent);

        // Start-up hangs on this answer; the frames after it let the flow resume the game, start
        // Google and pass the choice to MAX.
        _consent.Answer(accepted);
        _ads.Sdk.RunFrames(3);

        Assert.Equal(["pause 0", "resume 0"], _game);
        Assert.Equal(1, _google.InitializeCount);
        Assert.Equal(MediationInitState.Initialized, _ads.Manager.InitState);
        Assert.Equal(accepted, _ads.Max.HasUserConsent);
    }

    [Fact]
    public void Debug_mode_asks_for_the_European_geography_for_this_device_without_logging_its_id()
    {
        var hashed = UMPManager.Md5Upper("test-device-1")!;
        // Called directly, with no manager start, so the recorded request comes from this debug
        // call.
        UMPManager.Instance.InitUMP(null, null, null, isDebug: true);
        _ads.Sdk.RunFrames(2);

        var debug = _consent.LastRequest!.DebugSettings!;
        Assert.Equal(ConsentDebugSettings.EuropeanEconomicArea, debug.DebugGeography);
        Assert.Equal([hashed], debug.TestDeviceHashedIds);
        // The hashed id has to reach the request but must stay out of the log.
        Assert.DoesNotContain(SdkHost.Messages, m => m.Contains(hashed, StringComparison.Ordinal));
    }

    [Fact]
    public void An_update_error_is_a_warning_and_the_library_still_starts()
    {
        _consent.UpdateError = new ConsentError(7, "offline");
        Begin();

        Assert.Equal(1, SdkHost.CountLines("UMP OnConsentInfoUpdated error: 7 - offline"));
        Assert.Equal(1, _google.InitializeCount);
        Assert.Empty(_game);
    }

    [Fact]
    public void A_form_that_cannot_load_is_a_warning_and_the_library_still_starts()
    {
        _consent.ConsentStatus = ConsentStatus.Required;
        _consent.IsConsentFormAvailable = true;
        _consent.LoadError = new ConsentError(2, "no form");
        Begin();

        Assert.Equal(1, SdkHost.CountLines("UMP ShowConsentForm loadError: 2 - no form"));
        Assert.Equal(1, _google.InitializeCount);
        // No form came up, so the game was not paused either.
        Assert.Empty(_game);
    }

    [Fact]
    public void A_form_shown_later_reports_to_its_caller_and_does_not_start_the_library_again()
    {
        Begin();
        _consent.IsConsentFormAvailable = true;
        var shown = new List<bool>();
        Assert.True(VantorSDK.Consent_IsFormAvailable());

        VantorSDK.Consent_ShowForm(shown.Add);
        _ads.Sdk.RunFrames(2);
        _consent.Answer(true);
        _ads.Sdk.RunFrames(2);
        VantorSDK.Consent_ShowForm(shown.Add);
        _ads.Sdk.RunFrames(2);
        _consent.Answer(false, new ConsentError(9, "gone"));
        _ads.Sdk.RunFrames(2);

        // One entry per ShowForm call: true for the first form, false for the one dismissed with
        // an error.
        Assert.Equal([true, false], shown);
        Assert.Equal(1, SdkHost.CountLines("UMP ShowConsentForm dismiss error: 9 - gone"));
        // The count is 1 even at the first pause, because the library had already started in
        // Begin; later forms just pause and resume the game.
        Assert.Equal(["pause 1", "resume 1", "pause 1", "resume 1"], _game);
        Assert.Equal(1, _google.InitializeCount);
        Assert.False(_ads.Max.HasUserConsent);
    }

    /// <summary>
    /// A value that already is 32 hex digits is taken as a digest and just upper-cased; other text
    /// is hashed, so "abc" gives its MD5 digest in upper-case hex. null gives null, so callers must
    /// allow for it.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    public void Md5Upper_keeps_a_digest_and_hashes_anything_else(string? input, string? expected) =>
        Assert.Equal(expected, UMPManager.Md5Upper(input));
}
