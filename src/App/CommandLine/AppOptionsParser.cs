/*
 * Turns the argument list into an AppOptions record in one pass from left to right. Each flag
 * replaces the record with a copy that has its property set, so a flag given twice keeps the later
 * value. The local functions inside the loop fetch and check a flag's value, and move the loop
 * index past it. The first bad flag or value throws, so the caller gets either complete options or
 * none.
 */
using System.Globalization;

namespace Rubble.App.CommandLine;

/// <summary>Parses the command line; a bad flag or value is an <see cref="ArgumentException"/> with a message for the user.</summary>
public static class AppOptionsParser
{
    public const string Usage =
        "usage: rubble [--headless] [--scene NAME|INDEX] [--script FILE] [--frames N] [--data-dir DIR]\n" +
        "              [--width W --height H] [--fullscreen] [--log FILE] [--stats] [--verbose] [--open-notification ID]";

    /// <summary>The largest window side asked for; beyond it no display or graphics driver makes a window.</summary>
    public const int MaxWindowSide = 16384;

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Advances the loop's own index, so the value is not read as the next flag. A
            // following "--" word counts as a missing value: "--scene --stats" fails instead of
            // naming a scene "--stats". A single dash gets through, so "--frames -5" is refused by
            // the number check with its clearer message.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{flag} needs a value");
                var value = args[++i];
                if (string.IsNullOrWhiteSpace(value)) throw new ArgumentException($"{flag} needs a value, not an empty one");
                return value;
            }
            int WindowSide()
            {
                var n = Positive();
                if (n > MaxWindowSide)
                    throw new ArgumentException($"{flag} {n} is larger than a window can be (at most {MaxWindowSide} pixels)");
                return n;
            }
            int Positive()
            {
                var v = Value();
                // Overflow fails the parse as well: 3000000000 does not fit an int and gets the
                // same message as "abc".
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    throw new ArgumentException($"{flag} needs a positive whole number, not '{Printable.Escape(v)}'");
                return n;
            }
            int NotificationId()
            {
                var v = Value();
                // NumberStyles.None takes bare digits only, so "-1", "+1" and " 1" are refused
                // without a range check, while 0 is a valid id here.
                if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                    throw new ArgumentException($"{flag} needs a notification id (a whole number, 0 or more), not '{Printable.Escape(v)}'");
                return n;
            }
            o = flag switch
            {
                "--headless" => o with { Headless = true },
                "--scene" => o with { Scene = Value() },
                "--script" => o with { Script = Value() },
                "--frames" => o with { Frames = Positive() },
                "--data-dir" => o with { DataDirectory = Value() },
                "--width" => o with { Width = WindowSide(), WindowSizeGiven = true },
                "--height" => o with { Height = WindowSide(), WindowSizeGiven = true },
                "--fullscreen" => o with { Fullscreen = true },
                "--log" => o with { LogFile = Value() },
                "--stats" => o with { Stats = true },
                "--verbose" => o with { Verbose = true },
                "--open-notification" => o with { OpenNotification = NotificationId() },
                "--help" or "-h" => o with { Help = true },
                _ => throw new ArgumentException($"unknown flag '{Printable.Escape(flag)}'"),
            };
        }
        return o;
    }
}
