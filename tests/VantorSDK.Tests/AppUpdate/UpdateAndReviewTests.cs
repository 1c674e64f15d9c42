/*
 * Exercises the update check, the review requests and the media volume against desktop components
 * instead of a real store. Start replaces the current SdkHost, sets the shared store options,
 * starts the SDK and waits for the update component's report; tests then read log lines, callback
 * answers or what the device was asked to open. The options and SDK events are static, so the
 * order inside Start and its clean-up matter. The volume test uses the initial host without
 * calling Start.
 */
using Rubble.Platform.Store;
using Vantor.Modules.AppUpdate;
using Vantor.Modules.Common;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.AppUpdate;

/// <summary>The update check, the review guard and the media volume, on the desktop store stand-ins.</summary>
public sealed class UpdateAndReviewTests : IDisposable
{
    private const string StorePage = "market://details?id=test.app";
    private SdkHost _sdk = new();

    public void Dispose()
    {
        _sdk.Dispose();
    }

    /// <summary>
    /// Returns the message the update component reported, whether or not it succeeded. Without the
    /// store, only the two managers are created, which lets tests see how they cope when the
    /// desktop components are absent.
    /// </summary>
    private string Start(StoreOptions store, bool withStore = true)
    {
        _sdk.Dispose();
        Type[] components = withStore
            ? [typeof(AppUpdateManager), typeof(DesktopAppUpdate), typeof(DesktopReview), typeof(AppReviewManager)]
            : [typeof(AppUpdateManager), typeof(AppReviewManager)];
        _sdk = new SdkHost(components);
        // Set after the new host exists and before the SDK starts, so the components find these
        // options when they initialise.
        DesktopAppUpdate.Options = DesktopReview.Options = store;
        string? report = null;
        void Record(ComponentID id, bool ok, string message)
        {
            if (id == ComponentID.AppUpdate) report = message;
        }
        SDKManager.OnSDKComponentInitialized += Record;
        try
        {
            _sdk.StartSdk();
            Assert.True(_sdk.RunUntil(() => report is not null, 30));
            return report!;
        }
        finally
        {
            // The event is static, so the handler is removed even when the wait fails; otherwise
            // it would stay subscribed during later tests.
            SDKManager.OnSDKComponentInitialized -= Record;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_update_or_no_store_reports_success_and_says_so(bool withStore)
    {
        var report = Start(new StoreOptions { UpdateAvailable = false }, withStore);
        Assert.Equal("AppUpdateManager initialized successfully.", report);
        Assert.Equal(1, SdkHost.CountLines("No update available."));
        // A missing store adds one log line, yet the report above is still success, so an absent
        // store does not count as a failed start.
        Assert.Equal(withStore ? 0 : 1, SdkHost.CountLines("IGoogleAppUpdateComponent not Initialized"));
    }

    [Fact]
    public void A_flexible_update_starts_at_once()
    {
        // The store offers Immediate here, yet it is the flexible flow that starts.
        Start(new StoreOptions { UpdateAvailable = true, UpdateType = UpdateType.Immediate });
        Assert.Equal(1, SdkHost.CountLines("Store: Flexible update started"));
    }

    /// <summary>
    /// Only a defined UpdateType value is taken as it is. The number 2 is a boxed int, the text is
    /// a string, and 9 is cast to the enum without naming a member, so all of them give Flexible,
    /// as null does.
    /// </summary>
    public static TheoryData<object?, UpdateType> PreferredUpdateArguments => new()
    {
        { UpdateType.Immediate, UpdateType.Immediate },
        { 2, UpdateType.Flexible },
        { "Immediate", UpdateType.Flexible },
        { (UpdateType)9, UpdateType.Flexible },
        { null, UpdateType.Flexible },
    };

    [Theory]
    [MemberData(nameof(PreferredUpdateArguments))]
    public void A_preferred_update_type_of_the_wrong_kind_falls_back_to_flexible(object? argument, UpdateType expected)
    {
        Assert.Equal(expected, AppUpdateManager.PreferredUpdateType(
            new Dictionary<string, object?> { [AppUpdateManager.PreferredUpdateTypeArgument] = argument }));
        Assert.Equal(UpdateType.Flexible, AppUpdateManager.PreferredUpdateType(new Dictionary<string, object?>()));
    }

    [Fact]
    public void A_required_update_reaches_even_a_late_subscriber_whose_action_opens_the_store_page()
    {
        Start(new StoreOptions { UpdateAvailable = true, UpdateType = UpdateType.OpenStorePage });
        Assert.Equal(1, SdkHost.CountLines("Update available and required."));

        var actions = new List<Action>();
        // The update was announced during Start, before this subscription, so the action has to be
        // handed over on subscribing. Single also proves that it arrives just once.
        VantorSDK.OnAppUpdateRequired += actions.Add;
        var update = Assert.Single(actions);
        update();
        Assert.Equal([StorePage], _sdk.Device.Opened);
    }

    [Fact]
    public void A_second_in_app_review_within_5_s_is_refused_and_allowed_again_after()
    {
        Start(new StoreOptions());
        var answers = new List<(bool, string)>();
        VantorSDK.AppReview_Request(ReviewAction.InAppReview, (ok, m) => answers.Add((ok, m)));
        VantorSDK.AppReview_Request(ReviewAction.InAppReview, (ok, m) => answers.Add((ok, m)));
        // 302 frames, just over 5 s at 60 frames a second, which takes the third request past the
        // refusal window.
        _sdk.RunFrames(60 * 5 + 2);
        VantorSDK.AppReview_Request(ReviewAction.InAppReview, (ok, m) => answers.Add((ok, m)));

        Assert.Equal([(true, "Success"), (false, "Too many try in short time!"), (true, "Success")], answers);
        Assert.True(Modules.Mediations.MediationManager.IsSkipResumeAd);
    }

    [Fact]
    public void The_store_page_opens_on_request_and_a_missing_review_component_answers_failure()
    {
        // The review manager is still present without the store, so opening the page works, while
        // the in-app review has no component to carry it out and answers false.
        Start(new StoreOptions(), withStore: false);
        var answers = new List<(bool, string)>();
        VantorSDK.AppReview_Request(ReviewAction.OpenStorePage, (ok, m) => answers.Add((ok, m)));
        VantorSDK.AppReview_Request(ReviewAction.InAppReview, (ok, m) => answers.Add((ok, m)));

        Assert.Equal([(true, "Success"), (false, "")], answers);
        Assert.Equal([StorePage], _sdk.Device.Opened);
    }

    /// <summary>
    /// The first row shows a maximum of 15, with shares above 1 held there. Half of it is 7.5,
    /// which rounds to 8, and 0.2 gives 3. Negative shares and NaN both end at 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15)]
    [InlineData(0.5f, 8)]
    [InlineData(0.2f, 3)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    public void The_media_volume_is_a_rounded_share_of_the_maximum(float share, int expected)
    {
        AndroidVoluneModifier.SetMediaVolume(share);
        Assert.Equal(expected, _sdk.Device.MediaVolume);
    }
}
