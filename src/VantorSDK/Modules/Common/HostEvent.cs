namespace Vantor.Modules.Common;

/// <summary>
/// The subscribers of a static event, kept per game host: a static event's add and remove go to
/// <see cref="Add"/> and <see cref="Remove"/>, and it is raised through <see cref="Handlers"/>.
/// </summary>
public sealed class HostEvent<T> where T : Delegate
{
    private readonly HostStatic<T?> _handlers = new();

    /// <summary>The running host's subscribers, or null when it has none.</summary>
    public T? Handlers => _handlers.Value;

    public void Add(T? handler) => AtomicDelegate.Add(ref _handlers.Ref, handler);

    public void Remove(T? handler) => AtomicDelegate.Remove(ref _handlers.Ref, handler);
}
