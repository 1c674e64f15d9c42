using Rubble.Platform.Settings;

namespace Rubble.Platform.RemoteConfig;

/// <summary>
/// The remote-config stand-in, from the "remoteConfig" section.
/// <list type="bullet">
/// <item><c>url</c>: where the document is: a <c>file:</c> path (relative paths from the data folder), an
/// <c>http://</c> or <c>https://</c> address. Default: the document shipped beside the executable.</item>
/// <item><c>pollSeconds</c>: 0 (default) for no real-time updates; otherwise how often, from 1 to 86400 s, the
/// document is asked for again once the first fetch has succeeded.</item>
/// </list>
/// </summary>
public sealed record RemoteConfigOptions
{
    public const string DefaultDocumentName = "remote-config.json";

    public string Url { get; init; } = "file:" + Path.Combine(AppContext.BaseDirectory, DefaultDocumentName);

    public double PollSeconds { get; init; }

    public static RemoteConfigOptions From(SettingsSection section)
    {
        var defaults = new RemoteConfigOptions();
        var options = new RemoteConfigOptions
        {
            Url = section.String("url", defaults.Url),
            PollSeconds = section.Number("pollSeconds", 0, 0, 86400),
        };
        section.ReportUnknownKeys();
        if (options.PollSeconds is > 0 and < 1)
            options = options with { PollSeconds = 1 };
        return options;
    }
}
