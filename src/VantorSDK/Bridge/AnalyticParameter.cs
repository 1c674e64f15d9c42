namespace Vantor;

/// <summary>One analytics event parameter; the value is text, an integer, a real, a string-keyed map or a list of such maps.</summary>
public sealed class AnalyticParameter
{
    public string name;
    public object? value;

    public AnalyticParameter(string name, object? value)
    {
        this.name = name;
        this.value = value;
    }

    public override string ToString() => name + "=" + value;
}
