using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.UI;

/// <summary>
/// Every button press of the running host, after the button's own actions: where a game hangs what all its
/// buttons share (the click sound) without wiring each button. Listeners belong to one host and end with it.
/// </summary>
public static class ButtonClicks
{
    private static readonly ConditionalWeakTable<GameHost, List<Action<Button>>> Listeners = new();

    public static void Add(Action<Button> listener)
    {
        if (GameHost.CurrentOrNull is { } host) Listeners.GetOrCreateValue(host).Add(listener);
    }

    public static void Remove(Action<Button> listener)
    {
        if (GameHost.CurrentOrNull is { } host && Listeners.TryGetValue(host, out var list)) list.Remove(listener);
    }

    internal static void Raise(Button button)
    {
        if (GameHost.CurrentOrNull is not { } host || !Listeners.TryGetValue(host, out var list)) return;
        foreach (var listener in list.ToArray()) listener(button);
    }
}
