namespace Vantor.Modules.InternetChecker;

/// <summary>The checker's verdict on whether the internet can really be reached.</summary>
public enum ConnectionState
{
    Undefined = 0,
    Connected = 1,
    Disconnected = 2,
}
