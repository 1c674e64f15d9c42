/*
 * Holds a library error's code and message, printed like "-1 - no ad".
 */
namespace Vantor.Modules.Mediations.GoogleAd;

public sealed record GoogleAdError(int Code, string Message)
{
    public override string ToString() => $"{Code} - {Message}";
}
