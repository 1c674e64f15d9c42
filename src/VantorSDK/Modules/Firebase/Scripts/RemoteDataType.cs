namespace Vantor.Modules.Firebase.Scripts;

/// <summary>How a remote value is read from the server and kept in the player data cache.</summary>
public enum RemoteDataType
{
    Long = 0,
    Boolean = 1,
    String = 2,
    Json = 3,
    Double = 4,
}
