namespace Rubble.Engine.Fracture;

/// <summary>
/// The live state of a pre-fractured object's structure: which chunks are still attached and which attached
/// chunks each one is linked to. Detaching a chunk or clearing its links removes it from its neighbours' lists,
/// so a link count is always the number of chunks a chunk is still connected to.
/// </summary>
public sealed class ChunkConnectivity
{
    private readonly List<int>[] _links;
    private readonly bool[] _attached;
    private readonly bool[] _support;
    private readonly int[] _queue;
    private readonly int[] _visited;
    private int _stamp;

    public ChunkConnectivity(ChunkGraph graph)
    {
        var n = graph.Count;
        _links = new List<int>[n];
        _attached = new bool[n];
        _support = new bool[n];
        _queue = new int[n];
        _visited = new int[n];
        for (var i = 0; i < n; i++)
        {
            var contacts = graph.Contacts(i);
            var links = new List<int>(contacts.Length);
            foreach (var c in contacts)
                if (!links.Contains(c.Neighbour)) links.Add(c.Neighbour);
            _links[i] = links;
            _attached[i] = true;
            _support[i] = graph.IsSupport(i);
        }
        AttachedCount = n;
    }

    public int Count => _links.Length;
    public int AttachedCount { get; private set; }
    public bool IsAttached(int chunk) => _attached[chunk];
    public bool IsSupport(int chunk) => _support[chunk];
    public IReadOnlyList<int> Links(int chunk) => _links[chunk];

    /// <summary>Drops every link of the chunk, on both sides. The chunk stays attached.</summary>
    public void ClearLinks(int chunk)
    {
        var links = _links[chunk];
        foreach (var other in links) _links[other].Remove(chunk);
        links.Clear();
    }

    /// <summary>Marks the chunk as no longer part of the structure. False when it was already detached.</summary>
    public bool Detach(int chunk)
    {
        if (!_attached[chunk]) return false;
        _attached[chunk] = false;
        AttachedCount--;
        ClearLinks(chunk);
        return true;
    }

    /// <summary>
    /// Appends every attached chunk that no longer reaches an attached support chunk through attached links,
    /// in index order. Nothing is changed; the caller detaches what it wants to drop.
    /// </summary>
    public int CollectUnsupported(List<int> into)
    {
        var stamp = NextStamp();
        var head = 0;
        var tail = 0;
        for (var i = 0; i < _links.Length; i++)
        {
            if (!_attached[i] || !_support[i]) continue;
            _visited[i] = stamp;
            _queue[tail++] = i;
        }
        while (head < tail)
        {
            var links = _links[_queue[head++]];
            for (var k = 0; k < links.Count; k++)
            {
                var next = links[k];
                if (_visited[next] == stamp || !_attached[next]) continue;
                _visited[next] = stamp;
                _queue[tail++] = next;
            }
        }
        var before = into.Count;
        for (var i = 0; i < _links.Length; i++)
            if (_attached[i] && _visited[i] != stamp) into.Add(i);
        return into.Count - before;
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_visited);
            _stamp = 1;
        }
        return _stamp;
    }
}
