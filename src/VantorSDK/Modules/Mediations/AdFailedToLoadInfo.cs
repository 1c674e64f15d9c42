/*
 * Carries one failed load, printed as code and message, e.g. "2 - Timeout".
 */
namespace Vantor.Modules.Mediations;

public sealed record AdFailedToLoadInfo(int errorCode, string errorMessage, object? originalData)
{
    public override string ToString() => $"{errorCode} - {errorMessage}";
}
