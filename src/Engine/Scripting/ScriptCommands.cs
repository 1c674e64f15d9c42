using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Scripting;

/// <summary>
/// Script commands that the game adds to the executable's script runner (for example "weapon" and "click"):
/// a handler gets the command's arguments and may return a wait that the runner honours before the next line.
/// One table per host.
/// </summary>
public static class ScriptCommands
{
    private static readonly ConditionalWeakTable<GameHost, Dictionary<string, Func<IReadOnlyList<string>, IEnumerable<object?>?>>> Tables = new();

    private static Dictionary<string, Func<IReadOnlyList<string>, IEnumerable<object?>?>> Table =>
        Tables.GetValue(GameHost.Current, _ => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>Adds or replaces a command that runs at once.</summary>
    public static void Register(string name, Action<IReadOnlyList<string>> handler) =>
        Table[name] = args =>
        {
            handler(args);
            return null;
        };

    /// <summary>Adds or replaces a command that runs over frames, like a routine (yield null for a frame).</summary>
    public static void RegisterRoutine(string name, Func<IReadOnlyList<string>, IEnumerable<object?>> handler) =>
        Table[name] = handler;

    public static bool Has(string name) => Table.ContainsKey(name);

    public static bool TryGet(string name, out Func<IReadOnlyList<string>, IEnumerable<object?>?> handler) =>
        Table.TryGetValue(name, out handler!);

    public static IReadOnlyCollection<string> Names => Table.Keys;
}
