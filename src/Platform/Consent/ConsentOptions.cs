using Rubble.Platform.Settings;
using Vantor.Modules.Mediations.GoogleAd.UMP;

namespace Rubble.Platform.Consent;

/// <summary>
/// The "consent" section. status: where the player is (default notRequired); updateError, formLoadError,
/// dismissError: a message makes that step fail (default none); autoAnswer: seconds after which a form answers
/// itself in a headless run (default 1), with autoAnswerWith "accept" (default) or "decline".
/// </summary>
public sealed record ConsentOptions(ConsentStatus Status, string? UpdateError, string? FormLoadError, string? DismissError,
    double AutoAnswerSeconds, bool AutoAnswerAccepts)
{
    public static ConsentOptions Read(SettingsSection section)
    {
        var status = section.Choice("status", "notRequired", "unknown", "notRequired", "required", "obtained") switch
        {
            "unknown" => ConsentStatus.Unknown,
            "required" => ConsentStatus.Required,
            "obtained" => ConsentStatus.Obtained,
            _ => ConsentStatus.NotRequired,
        };
        var options = new ConsentOptions(status, Error(section, "updateError"), Error(section, "formLoadError"), Error(section, "dismissError"),
            section.Number("autoAnswer", 1, 0, 3600), section.Choice("autoAnswerWith", "accept", "accept", "decline") == "accept");
        section.ReportUnknownKeys();
        return options;
    }

    private static string? Error(SettingsSection section, string key)
    {
        var message = section.String(key, "");
        return message.Length == 0 ? null : message;
    }
}
