using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.AppUpdate;

/// <summary>
/// Asks the store at SDK start whether a newer version exists: a flexible or immediate update starts at once, one
/// that needs the store page is offered to the game through <see cref="OnAppUpdateRequired"/>.
/// </summary>
public sealed class AppUpdateManager : ComponentBase<AppUpdateManager>, IAppUpdateService
{
    public const string PreferredUpdateTypeArgument = "preferedUpdateType";

    private bool isUpdateRequired;
    private Action<Action>? onUpdateRequired;

    public override ComponentID ComponentID => ComponentID.AppUpdate;

    public override int Order => 0;

    public override ComponentID[] Dependencies => [ComponentID.GoogleUpdate];

    public bool IsUpdateRequired => isUpdateRequired;

    public event Action<Action>? OnAppUpdateRequired
    {
        add
        {
            if (isUpdateRequired)
                value?.Invoke(OpenStorePage);
            onUpdateRequired += value;
        }
        remove => onUpdateRequired -= value;
    }

    // The store answers in its own time and its answer is the start's report: no start-up time-out here.
    public override void Initialize(Action<bool, string> onComplete, Dictionary<string, object?> args)
    {
        var preferred = PreferredUpdateType(args);
        CheckForUpdate((hasUpdate, updateType) =>
        {
            _isInitialized = true;
            onComplete(true, "AppUpdateManager initialized successfully.");
            if (!hasUpdate)
            {
                VantorSDK.Log("No update available.");
            }
            else if (updateType is UpdateType.Flexible or UpdateType.Immediate)
            {
                RequestUpdate(preferred);
            }
            else
            {
                isUpdateRequired = true;
                VantorSDK.Log("Update available and required.");
                onUpdateRequired?.Invoke(OpenStorePage);
            }
        });
    }

    /// <summary>
    /// The start-up argument when it is an update type this manager knows; a value of another kind (a number, a
    /// name, an undefined enum value) would make the update request do nothing, so it falls back to flexible.
    /// </summary>
    public static UpdateType PreferredUpdateType(IReadOnlyDictionary<string, object?> args)
    {
        if (!args.TryGetValue(PreferredUpdateTypeArgument, out var value)) return UpdateType.Flexible;
        if (value is UpdateType type && Enum.IsDefined(type)) return type;
        VantorSDK.LogWarning($"AppUpdateManager: \"{PreferredUpdateTypeArgument}\" is {value ?? "null"} ({value?.GetType().Name ?? "no type"}), not an update type; using Flexible.");
        return UpdateType.Flexible;
    }

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
    }

    public void CheckForUpdate(Action<bool, UpdateType>? isUpdateAvailable) =>
        SDKManager.Instance.GoogleUpdate_CheckForUpdate(isUpdateAvailable);

    public void RequestUpdate(UpdateType updateType)
    {
        switch (updateType)
        {
            case UpdateType.OpenStorePage:
                DeviceUtilities.OpenUrl(VantorSDK.StorePagePrefix + DeviceUtilities.GetApplicationIdentifier());
                break;
            case UpdateType.Flexible:
            case UpdateType.Immediate:
                SDKManager.Instance.GoogleUpdate_RequestUpdate(updateType);
                break;
        }
    }

    private void OpenStorePage() => RequestUpdate(UpdateType.OpenStorePage);
}
