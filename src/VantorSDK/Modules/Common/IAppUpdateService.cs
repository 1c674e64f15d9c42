namespace Vantor.Modules.Common;

public interface IAppUpdateService
{
    /// <summary>Receives the action that continues with the update; late subscribers still get it once required.</summary>
    event Action<Action>? OnAppUpdateRequired;

    void CheckForUpdate(Action<bool, UpdateType>? isUpdateAvailable);
    void RequestUpdate(UpdateType updateType);
}
