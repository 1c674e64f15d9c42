using Rubble.Platform.Settings;

namespace Rubble.Platform.Cloud;

/// <summary>
/// The saved-games stand-in, from the "cloud" section.
/// <list type="bullet">
/// <item><c>folder</c>: where the slots live; relative paths are from the data folder. Default "cloud/". Two data
/// folders that name one cloud folder and one player behave as two devices of that player.</item>
/// <item><c>userId</c>: the signed-in player; default none, which means nobody is signed in and nothing is
/// synchronised. Letters, digits and ". _ - @" only.</item>
/// <item><c>failLoad</c>, <c>failSave</c>: false (default), or true to make every load or save of a slot fail.</item>
/// </list>
/// </summary>
public sealed record CloudOptions
{
    public string Folder { get; init; } = "cloud/";

    public string? UserId { get; init; }

    public bool FailLoad { get; init; }

    public bool FailSave { get; init; }

    public static CloudOptions From(SettingsSection section)
    {
        var userId = section.String("userId", "");
        if (userId.Length > 0 && !IsSafeUserId(userId))
        {
            Rubble.Engine.Logging.Log.Warning($"Platform settings: '{section.Path}.userId' may hold only letters, digits and . _ - @; nobody is signed in.");
            userId = "";
        }
        var options = new CloudOptions
        {
            Folder = section.String("folder", "cloud/"),
            UserId = userId.Length > 0 ? userId : null,
            FailLoad = section.Bool("failLoad", false),
            FailSave = section.Bool("failSave", false),
        };
        section.ReportUnknownKeys();
        return options;
    }

    /// <summary>The id names a folder of the cloud folder, so it must be a plain name.</summary>
    public static bool IsSafeUserId(string id) =>
        id.Length is > 0 and <= 64 && id.Trim('.').Length > 0
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or '@');
}
