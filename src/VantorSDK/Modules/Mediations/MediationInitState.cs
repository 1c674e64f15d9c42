/*
 * Start-up states of the mediation manager, which begins in Initializing.
 */
namespace Vantor.Modules.Mediations;

public enum MediationInitState
{
    Initializing = 0,
    Initialized = 1,
    InitializeFail = 2,
}
