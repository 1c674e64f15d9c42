namespace Vantor.Modules.Common;

public interface IInternetService
{
    bool HasInternet { get; }

    /// <summary>A new subscriber is called at once with the current state.</summary>
    event Action<bool>? OnInternetReachabilityChange;
}
