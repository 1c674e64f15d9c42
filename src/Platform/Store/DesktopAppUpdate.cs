using Rubble.Engine.Logging;
using Vantor;
using Vantor.Modules.Common;

namespace Rubble.Platform.Store;

/// <summary>The store's in-app update on the desktop: answers from the settings and logs an update it would start.</summary>
public sealed class DesktopAppUpdate : ComponentBase<DesktopAppUpdate>, IGoogleAppUpdateComponent
{
    public static StoreOptions Options { get; set; } = new();

    public override ComponentID ComponentID => ComponentID.GoogleUpdate;

    protected override void InitializeImpl(Dictionary<string, object?> args) => InvokeCompleteCallback(true, "Store ready");

    public void CheckForUpdate(Action<bool, UpdateType>? onUpdateAvalable) =>
        onUpdateAvalable?.Invoke(Options.UpdateAvailable, Options.UpdateType);

    public void RequestUpdate(UpdateType preferredUpdateType) => Log.Info($"Store: {preferredUpdateType} update started");
}
