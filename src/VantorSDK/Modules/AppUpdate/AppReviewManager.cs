using Vantor.Modules.Common;
using Vantor.Modules.Mediations;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.AppUpdate;

/// <summary>Asks for an in-app review, at most one every 5 s, or opens the application's store page.</summary>
public sealed class AppReviewManager : SingletonBehaviour<AppReviewManager>, IAppReviewService
{
    public const float RepeatGuardSeconds = 5f;
    public const string TooSoon = "Too many try in short time!";

    private bool reviewRequested;

    public bool ReviewRequested => reviewRequested;

    public void RequestReview(ReviewAction reviewAction, Action<bool, string>? onResult)
    {
        if (reviewAction == ReviewAction.InAppReview)
            Extension.DelayCall(this, RepeatGuardSeconds, () => reviewRequested = false);
        if (reviewAction == ReviewAction.OpenStorePage)
        {
            DeviceUtilities.OpenUrl(VantorSDK.StorePagePrefix + DeviceUtilities.GetApplicationIdentifier());
            onResult?.Invoke(true, "Success");
            return;
        }
        if (reviewRequested)
        {
            onResult?.Invoke(false, TooSoon);
            return;
        }
        // The review sheet takes the game out of focus; coming back must not show a resume ad.
        MediationManager.IsSkipResumeAd = true;
        reviewRequested = true;
        SDKManager.Instance.GoogleReview_Request((success, message) => onResult?.Invoke(success, message));
    }
}
