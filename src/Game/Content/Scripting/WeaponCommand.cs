/*
 * Turns one script argument into a weapon selection through TryParse and WeaponSelection, and
 * reports the outcome in the log rather than by throwing.
 */
using Rubble.Engine.Logging;
using Rubble.Game.Core;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Scripting;

/// <summary>The script command "weapon NAME": selects a weapon the way the weapon panels do.</summary>
public static class WeaponCommand
{
    public const string Name = "weapon";

    public static void Run(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 1 || !TryParse(arguments[0], out var weapon))
        {
            var given = arguments.Count == 0 ? "nothing" : string.Join(' ', arguments);
            Log.Warning($"weapon: expected one of {string.Join(", ", Enum.GetNames<RocketType>())}, got {given}");
            return;
        }
        if (WeaponSelection.Select(weapon)) Log.Info($"weapon: {weapon} selected");
        else Log.Warning($"weapon: no game controller in this scene; {weapon} not selected");
    }

    /// <summary>
    /// Enum.TryParse also accepts numeric text, so the last test turns "0" away even when that
    /// value is defined. Letter case is ignored: "rocket" gives RocketType.Rocket.
    /// </summary>
    public static bool TryParse(string text, out RocketType weapon) =>
        Enum.TryParse(text, ignoreCase: true, out weapon) && Enum.IsDefined(weapon) && !int.TryParse(text, out _);
}
