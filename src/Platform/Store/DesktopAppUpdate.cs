using Rubble.Engine.Logging;
using Vantor;
using Vantor.Modules.Common;

namespace Rubble.Platform.Store;

/// <summary>The store's in-app update on the desktop: answers from the settings and logs an update it would start.</summary>
public sealed class DesktopAppUpdate : ComponentBase<DesktopAppUpdate>, IGoogleAppUpdateComponent
{
    private static readonly HostStatic<StoreOptions> s_options = new(static () => new StoreOptions());

    /// <summary>The running host's store answers.</summary>
    public static StoreOptions Options
    {
        get => s_options.Value;
        set => s_options.Value = value;
    }

    public override ComponentID ComponentID => ComponentID.GoogleUpdate;

    protected override void InitializeImpl(Dictionary<string, object?> args) => InvokeCompleteCallback(true, "Store ready");

    public void CheckForUpdate(Action<bool, UpdateType>? onUpdateAvalable) =>
        onUpdateAvalable?.Invoke(Options.UpdateAvailable, Options.UpdateType);

    public void RequestUpdate(UpdateType preferredUpdateType) => Log.Info($"Store: {preferredUpdateType} update started");
}
