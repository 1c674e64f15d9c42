using Rubble.Game.Core.Observer;

namespace Rubble.Game.Tests.Destruction;

/// <summary>Counts the posts of the given identifiers on the current scene's bus, with their payloads, in order.</summary>
internal sealed class BusRecorder
{
    public List<(EventID Id, object? Payload)> Posts { get; } = [];

    public BusRecorder(params EventID[] ids)
    {
        foreach (var id in ids) EventDispatcher.Instance.RegisterListener(id, payload => Posts.Add((id, payload)));
    }

    public int Count(EventID id) => Posts.Count(p => p.Id == id);

    public IEnumerable<object?> Payloads(EventID id) => Posts.Where(p => p.Id == id).Select(p => p.Payload);
}
