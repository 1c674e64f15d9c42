/*
 * Holds the pending and delivered notifications in memory and mirrors them to one JSON file.
 * FileNotificationScheduler calls Load once in its constructor, then edits the two lists directly
 * and calls Save after each change. An edit reaches the disk only through Save, which writes both
 * lists in full.
 */
using System.Text.Json;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Vantor.Modules.MobileNotification.Client;

namespace Rubble.Platform.Notifications;

/// <summary>
/// "notifications.json" in the data folder: the notifications still to come and the last ones delivered (so a run
/// can be opened from one). Written whole or not at all; a file that cannot be read is set aside and logged.
/// </summary>
public sealed class ScheduleFile
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// Applied by the scheduler's Deliver, which drops the oldest entries before saving; neither
    /// Load nor Save trims the list.
    /// </summary>
    public const int DeliveredKept = 20;
    private const long MaxBytes = 4 * BoundedFile.MiB;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string _path;

    public ScheduleFile(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    public List<PlatformNotice> Scheduled { get; private set; } = [];

    public List<PlatformNotice> Delivered { get; private set; } = [];

    public void Load()
    {
        if (!File.Exists(_path))
            return;
        try
        {
            // The JSON literal null deserializes to a null document, so it is turned into a
            // JsonException and handled like malformed text.
            var document = JsonSerializer.Deserialize<Document>(BoundedFile.WithoutUtf8Bom(BoundedFile.ReadAllBytes(_path, MaxBytes)), Json)
                           ?? throw new JsonException("empty document");
            Scheduled = Valid(document.Scheduled);
            Delivered = Valid(document.Delivered);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = SetAside.Move(_path);
            Log.Warning($"Notifications: {_path} cannot be read ({e.Message}); " + (aside is null ? "starting empty." : $"kept as {aside}, starting empty."));
            Scheduled = [];
            Delivered = [];
        }
    }

    /// <summary>
    /// A failed write is only logged: the lists keep their changes in memory, and the next
    /// successful Save writes them too.
    /// </summary>
    public void Save()
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(new Document { Scheduled = [.. Scheduled], Delivered = [.. Delivered] }, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications: cannot write {_path}: {e.Message}");
        }
    }

    /// <summary>
    /// JSON can leave these members null whatever their declared types, so a bad entry is dropped
    /// alone and the others are kept; a missing list becomes an empty one.
    /// </summary>
    private static List<PlatformNotice> Valid(List<PlatformNotice?>? notices) =>
        (notices ?? []).Where(n => n is { Id: >= 0, Title: not null, Text: not null, ChannelId: not null }).Select(n => n!).ToList();

    private sealed class Document
    {
        public List<PlatformNotice?>? Scheduled { get; set; }
        public List<PlatformNotice?>? Delivered { get; set; }
    }
}
