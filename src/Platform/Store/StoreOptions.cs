using Rubble.Platform.Settings;
using Vantor;

namespace Rubble.Platform.Store;

/// <summary>
/// What the store would answer, from the "update" and "review" sections.
/// <list type="bullet">
/// <item><c>update.available</c>: false (default) or true: a newer version is in the store.</item>
/// <item><c>update.type</c>: how it is taken, "Flexible" (default, also for a value of the wrong kind),
/// "Immediate" or "OpenStorePage".</item>
/// <item><c>review.succeeds</c>: true (default) when the review sheet is shown; <c>review.message</c> its answer.</item>
/// </list>
/// </summary>
public sealed record StoreOptions
{
    public bool UpdateAvailable { get; init; }

    public UpdateType UpdateType { get; init; } = UpdateType.Flexible;

    public bool ReviewSucceeds { get; init; } = true;

    public string ReviewMessage { get; init; } = "Success";

    public static StoreOptions From(SettingsSection update, SettingsSection review)
    {
        var type = update.Choice("type", nameof(UpdateType.Flexible), Enum.GetNames<UpdateType>());
        var options = new StoreOptions
        {
            UpdateAvailable = update.Bool("available", false),
            UpdateType = Enum.Parse<UpdateType>(type),
            ReviewSucceeds = review.Bool("succeeds", true),
            ReviewMessage = review.String("message", "Success"),
        };
        update.ReportUnknownKeys();
        review.ReportUnknownKeys();
        return options;
    }
}
