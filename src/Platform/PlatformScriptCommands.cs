/*
 * Registers a script command whose handler looks up the started platform services at each call, so
 * registration may come before startup; a call made too early only logs a warning.
 */
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;

namespace Rubble.Platform;

/// <summary>Script commands that drive the stand-ins: <c>network off</c> / <c>network on</c> switch the reachability flag.</summary>
public static class PlatformScriptCommands
{
    public static void Register() => ScriptCommands.Register("network", args =>
    {
        // A wrong argument count becomes an empty string, so it fails the same check as an unknown
        // word.
        var state = args.Count == 1 ? args[0].ToLowerInvariant() : "";
        if (state is not ("on" or "off"))
            throw new FormatException("network takes 'on' or 'off'");
        if (SdkStartup.Services is not { } services)
        {
            Log.Warning("Script: network: the platform stand-ins have not started.");
            return;
        }
        services.Internet.Reachable = state == "on";
        Log.Info($"Script: network {state}");
    });
}
