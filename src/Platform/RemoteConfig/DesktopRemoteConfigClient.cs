/*
 * Keeps two sets of config values, fetched and active, and moves data between them in steps.
 * FetchAsync or a timer-driven poll fills the fetched set, ActivateAsync promotes it, and GetValue
 * reads only the active one, so new values stay invisible until activation. Callers, timer
 * callbacks and listeners may be on different threads, so both sets and the listener list are
 * accessed under _gate.
 */
using Rubble.Engine.Logging;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.RemoteConfig;

/// <summary>
/// Remote config served from a JSON document (<see cref="RemoteConfigOptions"/>): a fetch reads the document into
/// the fetched set, activation makes it the active set. With polling on, a listener of real-time updates gets one
/// call each time a poll finds a document different from the active one, and the error when a poll fails.
/// </summary>
public sealed class DesktopRemoteConfigClient : IRemoteConfigClient, IDisposable
{
    private readonly RemoteDocumentSource _source;
    private readonly RemoteConfigOptions _options;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    /// <summary>
    /// Null when nothing awaits activation; a later fetch or poll replaces a set that was not yet
    /// activated.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _fetched;
    private IReadOnlyDictionary<string, string> _active = new Dictionary<string, string>();
    private Action<string?>? _onConfigUpdate;
    private ITimer? _pollTimer;
    /// <summary>
    /// 1 while a poll is running, otherwise 0; changed only by atomic operations, outside _gate.
    /// </summary>
    private int _polling;

    public DesktopRemoteConfigClient(RemoteConfigOptions options, string? dataFolder, TimeProvider time)
    {
        _options = options;
        _time = time;
        _source = new RemoteDocumentSource(options.Url, dataFolder, time);
    }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    /// <summary>How many times the document was asked for (fetches and polls).</summary>
    public int RequestCount => Volatile.Read(ref _requests);

    private int _requests;

    /// <summary>
    /// Listeners get null when a poll finds a changed document and an error text when the poll
    /// fails.
    /// </summary>
    public event Action<string?>? OnConfigUpdate
    {
        add
        {
            lock (_gate)
            {
                _onConfigUpdate += value;
                // The first subscription starts the timer, and later ones reuse it. Removing
                // listeners does not stop it; Dispose does. With a period of 60, the first poll
                // comes 60 s after subscribing.
                if (_options.PollSeconds > 0 && _pollTimer is null)
                {
                    var period = TimeSpan.FromSeconds(_options.PollSeconds);
                    _pollTimer = _time.CreateTimer(_ => _ = PollAsync(), null, period, period);
                }
            }
        }
        remove
        {
            lock (_gate)
                _onConfigUpdate -= value;
        }
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Interlocked.Increment(ref _requests);
        try
        {
            var document = await _source.FetchAsync().ConfigureAwait(false);
            lock (_gate)
            {
                _fetched = document;
                LastFetchStatus = LastFetchStatus.Success;
            }
        }
        catch (RemoteFetchException)
        {
            // The previously fetched set is left alone, so it can still be activated after a
            // failed fetch.
            LastFetchStatus = LastFetchStatus.Failure;
            throw;
        }
    }

    /// <summary>
    /// Returns true only if the values visible to GetValue changed. With {a: 1} fetched over an
    /// empty active set, the first call returns true; a second returns false because the fetched
    /// set has been consumed.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null)
                return Task.FromResult(false);
            var changed = !SameValues(_fetched, _active);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(changed);
        }
    }

    /// <summary>
    /// An unknown key gives a ConfigValue built from null instead of throwing.
    /// </summary>
    public ConfigValue GetValue(string key)
    {
        lock (_gate)
            return new ConfigValue(_active.TryGetValue(key, out var text) ? text : null);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _pollTimer?.Dispose();
            _pollTimer = null;
        }
    }

    private async Task PollAsync()
    {
        // A tick that arrives while the previous poll is still waiting for its document is
        // skipped, so slow requests do not pile up. The finally block reopens the gate on every
        // exit.
        if (Interlocked.Exchange(ref _polling, 1) == 1)
            return;
        try
        {
            Interlocked.Increment(ref _requests);
            IReadOnlyDictionary<string, string> document;
            try
            {
                document = await _source.FetchAsync().ConfigureAwait(false);
            }
            catch (RemoteFetchException e)
            {
                // A failed poll tells the listeners but leaves LastFetchStatus and both sets as
                // they were.
                Log.Warning("Remote config: poll failed: " + e.Message);
                Raise("poll failed");
                return;
            }
            Action<string?>? listeners;
            lock (_gate)
            {
                // Compares with the active set, not the fetched one, so a changed document is
                // announced again at each poll until it is activated.
                if (SameValues(document, _active))
                    return;
                _fetched = document;
                LastFetchStatus = LastFetchStatus.Success;
                listeners = _onConfigUpdate;
            }
            // Called after the lock is released, so listener code does not run while _gate is held
            // and other threads can still read values.
            listeners?.Invoke(null);
        }
        finally
        {
            Volatile.Write(ref _polling, 0);
        }
    }

    private void Raise(string error)
    {
        Action<string?>? listeners;
        lock (_gate)
            listeners = _onConfigUpdate;
        listeners?.Invoke(error);
    }

    /// <summary>
    /// The count check is needed because the loop only looks from a to b: {x: 1} against {x: 1, y:
    /// 2} would otherwise pass. Values are compared as text, so "1" and "1.0" differ.
    /// </summary>
    private static bool SameValues(IReadOnlyDictionary<string, string> a, IReadOnlyDictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other == pair.Value);
}
