namespace Rubble.Engine.Storage;

/// <summary>A file (or the data unpacked from it) is larger than its kind may be; it is treated as unreadable.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
