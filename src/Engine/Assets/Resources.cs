/*
 * Forwards each call to the registry of GameHost.Current, looked up anew every time, so results
 * follow whichever host is current at the call and a host must be set first.
 */
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Assets;

/// <summary>Static access to the current host's named resources.</summary>
public static class Resources
{
    private static ResourceRegistry Registry => GameHost.Current.Resources;

    public static void Register(string name, Func<object> factory) => Registry.Register(name, factory);
    public static void Register(string name, object value) => Registry.Register(name, value);
    public static T? Load<T>(string name) where T : class => Registry.Load<T>(name);
    public static bool Has(string name) => Registry.Has(name);
}
