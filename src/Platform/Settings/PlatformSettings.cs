using System.Text;
using System.Text.Json;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;

namespace Rubble.Platform.Settings;

/// <summary>
/// The one reader of "platform.json" in the data folder, which drives every desktop stand-in. A missing file means
/// the defaults; a file that is not a JSON object, an unknown section or a bad value is logged once and replaced
/// by its default, never fatal. Each stand-in reads its own section through <see cref="Section"/>.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform.json";

    /// <summary>Sections the stand-ins own; anything else at the top level is reported as unknown.</summary>
    public static readonly string[] KnownSections =
        ["ads", "consent", "remoteConfig", "analytics", "internet", "cloud", "notifications", "update", "review"];

    private readonly Dictionary<string, JsonElement> _sections = new(StringComparer.Ordinal);

    private PlatformSettings()
    {
    }

    /// <summary>A settings file larger than this is not read: the stand-ins take their defaults.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    /// <summary>No file: every stand-in takes its defaults.</summary>
    public static PlatformSettings Empty { get; } = new();

    /// <summary>Reads "platform.json" from the current host's data folder.</summary>
    public static PlatformSettings LoadForCurrentHost() =>
        Load(Path.Combine(GameHost.Current.PersistentDataPath, FileName));

    public static PlatformSettings Load(string path)
    {
        if (!File.Exists(path))
            return Empty;
        try
        {
            return Parse(Encoding.UTF8.GetString(BoundedFile.WithoutUtf8Bom(BoundedFile.ReadAllBytes(path, MaxFileBytes))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Platform settings: cannot read {path} ({e.Message}); using the defaults.");
            return Empty;
        }
    }

    public static PlatformSettings Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Warning($"Platform settings: not valid JSON ({e.Message}); using the defaults.");
            return Empty;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Platform settings: the file is not a JSON object; using the defaults.");
                return Empty;
            }
            var settings = new PlatformSettings();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (Array.IndexOf(KnownSections, member.Name) < 0)
                    Log.Warning($"Platform settings: unknown section '{member.Name}' ignored.");
                else if (member.Value.ValueKind != JsonValueKind.Object)
                    Log.Warning($"Platform settings: section '{member.Name}' is not an object; using its defaults.");
                else
                    settings._sections[member.Name] = member.Value.Clone();
            }
            return settings;
        }
    }

    /// <summary>The named section; an empty one (all defaults) when the file does not have it.</summary>
    public SettingsSection Section(string name) =>
        new(name, _sections.TryGetValue(name, out var element) ? element : null);
}
