namespace Vantor.Modules.Common;

/// <summary>Optional in-app review; none in this build.</summary>
public interface IGoogleReviewComponent
{
    void RequestReview(Action<bool, string>? onResult);
}
