/*
 * Pairs a parameter name with an untyped value and a kind tag that tells a reader which cast fits.
 * The constructor is private, so instances come from the factories, whose typed arguments keep
 * kind and value in step.
 */
namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>One event parameter in the service's own kinds.</summary>
public sealed class AnalyticsServiceParameter
{
    private AnalyticsServiceParameter(string name, AnalyticsParameterKind kind, object value)
    {
        Name = name;
        Kind = kind;
        Value = value;
    }

    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }
    public object Value { get; }

    public static AnalyticsServiceParameter Text(string name, string value) => new(name, AnalyticsParameterKind.Text, value);

    public static AnalyticsServiceParameter Long(string name, long value) => new(name, AnalyticsParameterKind.Long, value);

    public static AnalyticsServiceParameter Real(string name, double value) => new(name, AnalyticsParameterKind.Real, value);

    public static AnalyticsServiceParameter Map(string name, IDictionary<string, object> value) =>
        new(name, AnalyticsParameterKind.Map, value);

    /// <summary>
    /// ToList enumerates the sequence now, so a lazy source is not run again later; the
    /// dictionaries inside remain the caller's own objects.
    /// </summary>
    public static AnalyticsServiceParameter MapList(string name, IEnumerable<IDictionary<string, object>> value) =>
        new(name, AnalyticsParameterKind.MapList, value.ToList());
}
