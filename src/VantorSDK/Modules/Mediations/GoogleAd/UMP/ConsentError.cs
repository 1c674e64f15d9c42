/*
 * Carries a consent failure's code and message; callbacks receive null on success.
 */
namespace Vantor.Modules.Mediations.GoogleAd.UMP;

public sealed record ConsentError(int ErrorCode, string Message);
