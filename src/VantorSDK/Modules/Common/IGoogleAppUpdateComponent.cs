namespace Vantor.Modules.Common;

/// <summary>Optional in-app update; none in this build.</summary>
public interface IGoogleAppUpdateComponent
{
    void CheckForUpdate(Action<bool, UpdateType>? onUpdateAvalable);
    void RequestUpdate(UpdateType preferredUpdateType);
}
