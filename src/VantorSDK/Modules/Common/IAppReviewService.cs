namespace Vantor.Modules.Common;

public interface IAppReviewService
{
    void RequestReview(ReviewAction reviewAction, Action<bool, string>? onResult);
}
