namespace Vantor.Modules.Savegame;

public enum SerializationFormat
{
    /// <summary>The object's compact JSON text, UTF-8.</summary>
    Json = 0,

    /// <summary>One gzip member whose payload is the same UTF-8 JSON text.</summary>
    CompressedJson = 1,
}
