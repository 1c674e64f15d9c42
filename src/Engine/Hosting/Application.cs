/*
 * Forwards quit, focus and data path requests to GameHost.Current on each call, and works out the
 * version from assembly metadata.
 */
using System.Reflection;

namespace Rubble.Engine.Hosting;

/// <summary>The running application: quitting, focus, version.</summary>
public static class Application
{
    public static void Quit() => GameHost.Current.Quit();
    public static bool IsFocused => GameHost.Current.HasFocus;
    public static string PersistentDataPath => GameHost.Current.PersistentDataPath;

    /// <summary>The entry assembly's informational version without build metadata.</summary>
    public static string Version
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
            var v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                    ?? assembly.GetName().Version?.ToString() ?? "1.0.0";
            // Cuts at the first plus sign: "1.4.0+ab12" gives "1.4.0", and a string without one is
            // returned whole.
            var plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }
}
