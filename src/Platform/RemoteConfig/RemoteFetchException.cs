namespace Rubble.Platform.RemoteConfig;

/// <summary>A fetch of the remote-config document failed; the message says why in a form fit for the log.</summary>
public sealed class RemoteFetchException : Exception
{
    public RemoteFetchException(string message) : base(message)
    {
    }

    public RemoteFetchException(string message, Exception inner) : base(message, inner)
    {
    }
}
