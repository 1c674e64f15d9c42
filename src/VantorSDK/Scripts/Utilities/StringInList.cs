namespace Vantor.Scripts.Utilities;

/// <summary>
/// Marks a string field whose value an editor picks from a fixed list, given directly or produced by a named static
/// method of a type. Nothing reads it at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringInList : Attribute
{
    public StringInList(params string[] list)
    {
        List = list;
    }

    public StringInList(Type type, string methodName)
    {
        Type = type;
        MethodName = methodName;
        List = [];
    }

    public string[] List { get; }
    public Type? Type { get; }
    public string? MethodName { get; }
}
