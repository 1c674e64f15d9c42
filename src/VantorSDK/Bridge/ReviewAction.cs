/*
 * Chooses between a review inside the app and the store page.
 */
namespace Vantor;

public enum ReviewAction
{
    InAppReview = 0,
    OpenStorePage = 1,
}
