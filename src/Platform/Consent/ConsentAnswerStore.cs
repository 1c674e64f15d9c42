/*
 * Keeps one yes-or-no answer in a small JSON file, so the consent form need not ask at each start.
 * SimulatedConsentLibrary loads it once when built and saves after each answered form; file errors
 * are logged rather than thrown.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;

namespace Rubble.Platform.Consent;

/// <summary>The player's consent answer, kept as "consent.json" in the data folder; an unreadable file counts as no answer.</summary>
public sealed class ConsentAnswerStore(string folder)
{
    public const string FileName = "consent.json";

    private string FilePath => Path.Combine(folder, FileName);

    /// <summary>
    /// Null means no answer, while false is a real "declined". A missing "accepted" member also
    /// gives null; one of the wrong type, such as "yes", throws inside and is caught below.
    /// </summary>
    public bool? Load()
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            return JsonNode.Parse(BoundedFile.WithoutUtf8Bom(BoundedFile.ReadAllBytes(FilePath, 64 * BoundedFile.KiB)))?["accepted"]?.GetValue<bool>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"Consent answer in {FilePath} unreadable ({e.Message}); the form will ask again.");
            return null;
        }
    }

    public void Save(bool accepted)
    {
        // Writing beside the file and then moving keeps the previous answer whole if the write
        // fails midway.
        var temporary = FilePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, new JsonObject { ["accepted"] = accepted }.ToJsonString());
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent answer not kept ({e.Message}); the form will ask again next time.");
        }
    }
}
