namespace Vantor.Modules.Firebase.Scripts;

/// <summary>
/// One declared remote value. <see cref="defaultValue"/> is text: a decimal integer for Long, "True"/"False" (any
/// case) for Boolean, a real for Double, the text itself for String, a JSON text for Json.
/// </summary>
public sealed class RemoteConfigData
{
    public string name = "";
    public RemoteDataType type;
    public string defaultValue = "";

    public RemoteConfigData()
    {
    }

    public RemoteConfigData(string name, RemoteDataType type, string defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }
}
