namespace Vantor.Modules.InternetChecker.Client;

/// <summary>How one probe request ended. Only <see cref="ConnectionError"/> means no reply came back.</summary>
public enum ProbeResult
{
    Success,

    /// <summary>No connection, a name that did not resolve, a time-out, or an address that is not one.</summary>
    ConnectionError,

    /// <summary>The server answered with an HTTP error status: still a reply.</summary>
    ProtocolError,

    /// <summary>Something came back but could not be read: still a reply.</summary>
    DataProcessingError,
}
