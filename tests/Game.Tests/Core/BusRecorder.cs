using Rubble.Game.Core.Observer;

namespace Rubble.Game.Tests.Core;

/// <summary>Listens to every identifier of the current bus and keeps what was posted, in order.</summary>
internal sealed class BusRecorder
{
    public List<(EventID Id, object? Payload)> Posts { get; } = [];

    public BusRecorder()
    {
        foreach (var id in Enum.GetValues<EventID>())
            EventDispatcher.Instance.RegisterListener(id, payload => Posts.Add((id, payload)));
    }

    public IEnumerable<EventID> Ids => Posts.Select(p => p.Id);

    public object? PayloadOf(EventID id) => Posts.Single(p => p.Id == id).Payload;

    public void Clear() => Posts.Clear();

    public override string ToString() => string.Join(", ", Posts.Select(p => $"{p.Id}({p.Payload})"));
}
