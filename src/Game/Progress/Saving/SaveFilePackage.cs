using System.Text;
using System.Text.Json;
using Rubble.Engine.Storage;

namespace Rubble.Game.Progress.Saving;

/// <summary>
/// Writes one record to one JSON file and reads it back, reporting the outcome through a callback. Files are
/// small, so the work runs on the caller's (main) thread and the callback runs before the call returns. Nothing
/// throws to the caller: every failure of the file or its content is a <see cref="SaveResult.Error"/>, and so is
/// a file over <see cref="MaxFileBytes"/>. A leading UTF-8 byte-order mark (left by some editors) is accepted.
/// </summary>
public static class SaveFilePackage
{
    public const long MaxFileBytes = 4 * BoundedFile.MiB;

    public static void Save<T>(T record, string path, bool encrypt, Action<SaveResult, string>? done)
    {
        SaveResult result;
        string message;
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(record, SavePackageJson.Options);
            AtomicFile.WriteAllBytes(path, encrypt ? SaveCipher.Encrypt(bytes, KeyFolder(path)) : bytes);
            (result, message) = (SaveResult.Success, "saved " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
                                      or JsonException or InvalidOperationException or System.Security.Cryptography.CryptographicException)
        {
            (result, message) = (SaveResult.Error, $"cannot write {path}: {e.Message}");
        }
        done?.Invoke(result, message);
    }

    public static void Load<T>(string path, bool encrypt, Action<T?, SaveResult, string> done) where T : class
    {
        var (record, result, message) = Read<T>(path, encrypt);
        done(record, result, message);
    }

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    public static bool Delete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static (T?, SaveResult, string) Read<T>(string path, bool encrypt) where T : class
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return (null, SaveResult.Error, "no file at " + path);
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return (null, SaveResult.Error, $"cannot read {path}: {e.Message}");
        }
        if (bytes.Length == 0) return (null, SaveResult.EmptyData, "empty file " + path);
        try
        {
            if (encrypt) bytes = SaveCipher.Decrypt(bytes, KeyFolder(path));
            var json = BoundedFile.WithoutUtf8Bom(bytes);
            if (string.IsNullOrWhiteSpace(Encoding.UTF8.GetString(json))) return (null, SaveResult.EmptyData, "empty file " + path);
            var record = JsonSerializer.Deserialize<T>(json, SavePackageJson.Options);
            return record is null
                ? (null, SaveResult.EmptyData, "no record in " + path)
                : (record, SaveResult.Success, "loaded " + path);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException
                                      or System.Security.Cryptography.CryptographicException or IOException
                                      or UnauthorizedAccessException)
        {
            return (null, SaveResult.Error, $"unreadable {path}: {e.Message}");
        }
    }

    private static string KeyFolder(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
}
