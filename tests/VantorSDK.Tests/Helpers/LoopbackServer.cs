/*
 * Listens on a free local port and serves scripted answers. One loop accepts requests, records
 * each method and hands the answer to a separate task, so a delayed answer does not hold up the
 * next request. Status, Body and Delay are read when an answer is made, so a test can change them
 * between requests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tests.Helpers;

/// <summary>
/// A small HTTP server on 127.0.0.1 for remote-config fetches: answers every request with the current status and
/// body and counts the requests by method. Nothing here leaves the machine.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Guards _methods, which the accept loop writes while the test thread reads.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<string> _methods = [];
    private readonly Task _serving;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        // Another process can take the port between FreePort and Start. The filter catches
        // failures for attempts 0 to 4; a sixth failure reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }
        _serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/config.json";

    public int Status { get; set; } = 200;

    /// <summary>How long each answer waits (wall time); longer than a request may take, to test the time-out.</summary>
    public TimeSpan Delay { get; set; } = TimeSpan.Zero;

    public byte[] Body { get; set; } = "{}"u8.ToArray();

    public string Text
    {
        set => Body = Encoding.UTF8.GetBytes(value);
    }

    public IReadOnlyList<string> Methods
    {
        get
        {
            // Returns a copy, so the caller can go through it while new requests are being added.
            lock (_gate)
                return _methods.ToArray();
        }
    }

    /// <summary>A port nothing listens on: connections to it are refused.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port. Stop releases it again, so it is not reserved
        // for the caller.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending accept throw; returning here lets
                // _serving complete.
                return;
            }
            // Recorded before the answer starts, so a client that has its response is already
            // counted.
            lock (_gate)
                _methods.Add(context.Request.HttpMethod);
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        // The client may have given up, or the server may be closing. The answer is then abandoned
        // quietly, as no one awaits this task.
        try
        {
            if (Delay > TimeSpan.Zero)
                await Task.Delay(Delay, _stop.Token);
            // Read once, so the declared length and the bytes written agree even if the test
            // replaces Body meanwhile.
            var body = Body;
            context.Response.StatusCode = Status;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    public void Dispose()
    {
        // Cancels first, so answers still waiting out their Delay end now. The wait for the accept
        // loop below is limited to five seconds.
        _stop.Cancel();
        try
        {
            _listener.Stop();
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
        _serving.Wait(TimeSpan.FromSeconds(5));
    }
}
