/*
 * Holds the code and message the library gives for a failure.
 */
namespace Vantor.Modules.Mediations.Applovin;

public sealed record MaxErrorInfo(int Code, string Message);
