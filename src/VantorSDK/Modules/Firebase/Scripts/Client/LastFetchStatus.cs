/*
 * Outcome of the latest fetch; only Success leads to activation.
 */
namespace Vantor.Modules.Firebase.Scripts.Client;

public enum LastFetchStatus
{
    Pending,
    Success,
    Failure,
}
