using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Rubble.Platform.RemoteConfig;

/// <summary>
/// Reads the remote-config document: one flat JSON object from key to value. The document is outside input: only
/// file, http and https addresses are used, a body over <see cref="MaxBodyBytes"/> or a request over
/// <see cref="RequestTimeout"/> fails the fetch, and so does anything but a JSON object.
/// </summary>
public sealed class RemoteDocumentSource
{
    public const int MaxBodyBytes = 1024 * 1024;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = CreateHttpClient();

    private readonly string _address;
    private readonly string? _baseFolder;
    private readonly TimeProvider _time;

    public RemoteDocumentSource(string address, string? baseFolder, TimeProvider time)
    {
        _address = address;
        _baseFolder = baseFolder;
        _time = time;
    }

    /// <summary>Key to value in text form (numbers as written, booleans as "true"/"false", objects and lists as JSON).</summary>
    public async Task<IReadOnlyDictionary<string, string>> FetchAsync()
    {
        var uri = Resolve(_address, _baseFolder);
        using var timeout = new CancellationTokenSource(RequestTimeout, _time);
        byte[] body;
        try
        {
            body = uri.IsFile ? await ReadFileAsync(uri.LocalPath, timeout.Token).ConfigureAwait(false)
                : await ReadHttpAsync(uri, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e)
        {
            // Nothing here cancels on purpose: any cancellation is a time-out (ours, or the connection's).
            throw new RemoteFetchException(timeout.IsCancellationRequested
                ? $"no answer within {RequestTimeout.TotalSeconds:0} s"
                : "the request timed out", e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            throw new RemoteFetchException(e.Message, e);
        }
        return Parse(body);
    }

    /// <summary>The address as a URI of an allowed scheme; a bare or relative path is a file path.</summary>
    public static Uri Resolve(string address, string? baseFolder)
    {
        if (string.IsNullOrWhiteSpace(address))
            throw new RemoteFetchException("no remote-config address");
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase) && !address.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            var path = address["file:".Length..];
            if (!Path.IsPathRooted(path))
                path = Path.Combine(baseFolder ?? Environment.CurrentDirectory, path);
            return new Uri(Path.GetFullPath(path));
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            throw new RemoteFetchException("not an address: " + Shorten(address));
        if (uri.Scheme is not ("file" or "http" or "https"))
            throw new RemoteFetchException($"the scheme '{Shorten(uri.Scheme)}' is not used; only file:, http: and https:");
        return uri;
    }

    public static IReadOnlyDictionary<string, string> Parse(ReadOnlySpan<byte> body)
    {
        try
        {
            var reader = new Utf8JsonReader(body, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
            using var document = JsonDocument.ParseValue(ref reader);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteFetchException("the document is not a JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var text = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => null,
                    _ => member.Value.GetRawText(),
                };
                if (text is not null)
                    values[member.Name] = text;
            }
            return values;
        }
        catch (JsonException e)
        {
            throw new RemoteFetchException("the document is not valid JSON: " + Shorten(e.Message), e);
        }
    }

    private static async Task<byte[]> ReadFileAsync(string path, CancellationToken cancel)
    {
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
        if (file.Length > MaxBodyBytes)
            throw TooLarge();
        return await ReadBoundedAsync(file, cancel).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadHttpAsync(Uri uri, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new RemoteFetchException(string.Create(CultureInfo.InvariantCulture,
                $"the server answered {(int)response.StatusCode} {Shorten(response.ReasonPhrase)}"));
        if (response.Content.Headers.ContentLength > MaxBodyBytes)
            throw TooLarge();
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return await ReadBoundedAsync(stream, cancel).ConfigureAwait(false);
    }

    // Counts what actually arrives: a missing or false length header must not let a larger body through.
    private static async Task<byte[]> ReadBoundedAsync(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
                throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static RemoteFetchException TooLarge() =>
        new(string.Create(CultureInfo.InvariantCulture, $"the document is larger than {MaxBodyBytes} bytes"));

    private static HttpClient CreateHttpClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 3,
            ConnectTimeout = RequestTimeout,
        };
        // The engine clock's time-out governs each request; this only stops a request that outlives a stalled clock.
        return new HttpClient(handler) { Timeout = TimeSpan.FromMinutes(2) };
    }

    private static string Shorten(string? text) =>
        text is null ? "" : text.Length <= 80 ? text : text[..80] + "...";
}
