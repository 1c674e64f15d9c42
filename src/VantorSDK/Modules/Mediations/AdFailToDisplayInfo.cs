/*
 * Carries one failed display, printed as code and message, e.g. "3 - No ad".
 */
namespace Vantor.Modules.Mediations;

public sealed record AdFailToDisplayInfo(int errorCode, string errorMessage, object? originalData)
{
    public override string ToString() => $"{errorCode} - {errorMessage}";
}
