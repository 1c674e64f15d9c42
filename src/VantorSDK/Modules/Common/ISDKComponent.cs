namespace Vantor.Modules.Common;

/// <summary>An SDK component started by <see cref="SDKManager"/>: smaller <see cref="Order"/> starts earlier.</summary>
public interface ISDKComponent
{
    int Order { get; }

    ComponentID ComponentID { get; }

    /// <summary>Components that must have completed first; null or empty for none.</summary>
    ComponentID[]? Dependencies { get; }

    void Initialize(Action<bool, string> onComplete, Dictionary<string, object?> args);
}
