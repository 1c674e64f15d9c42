/*
 * Records analytics events by appending one line of JSON for each to a file in the data folder.
 * Both LogEvent overloads go through Write, which builds the whole line in memory and then takes a
 * lock to append it, so events from several threads do not mix. The file is opened and closed for
 * each event, and ReadAll parses it back.
 */
using System.Text;
using System.Text.Json;
using Rubble.Engine.Logging;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Analytics;

/// <summary>
/// Analytics as JSON lines: one object per event, {"time", "name", "parameters"}, appended to
/// <see cref="FileName"/> in the data folder. A file that cannot be written is logged once; events then go nowhere.
/// </summary>
public sealed class JsonLinesAnalyticsClient : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    /// <summary>
    /// Set by the first failed append and not reset, so this instance drops later events without
    /// touching the disk. Guarded by _gate.
    /// </summary>
    private bool _failed;

    public JsonLinesAnalyticsClient(string dataFolder, TimeProvider time)
    {
        _path = Path.Combine(dataFolder, FileName);
        _time = time;
    }

    /// <summary>
    /// The user id and session timeout are held in memory; Write does not put them in the events.
    /// </summary>
    public string? UserId { get; private set; }

    public TimeSpan SessionTimeout { get; private set; }

    public void SetUserId(string userId) => UserId = userId;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name) => Write(name, []);

    public void LogEvent(string name, params AnalyticsServiceParameter[] parameters) => Write(name, parameters);

    private void Write(string name, AnalyticsServiceParameter[] parameters)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _time.GetUtcNow());
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                // The runtime type makes the serializer write the value as what it is, whatever
                // type the property declares.
                JsonSerializer.Serialize(json, parameter.Value, parameter.Value.GetType());
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Added after the writer is disposed, because disposal flushes the JSON into the buffer;
        // earlier, the newline could land before the text.
        buffer.WriteByte((byte)'\n');
        lock (_gate)
        {
            if (_failed)
                return;
            try
            {
                using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                // GetBuffer returns the whole backing array, which can be longer than its content,
                // so Length bounds the write.
                file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                Log.Warning($"Analytics: cannot write {_path} ({e.Message}); events are not recorded from now on");
            }
        }
    }

    /// <summary>The file's events as JSON documents (tests and tools).</summary>
    public static IReadOnlyList<JsonDocument> ReadAll(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return [];
        // The caller owns the documents and disposes them. Blank lines are skipped; a malformed
        // line throws.
        return File.ReadAllLines(path, Encoding.UTF8).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l)).ToList();
    }
}
