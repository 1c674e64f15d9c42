/*
 * Tells which value type an AnalyticsServiceParameter carries behind its untyped Value.
 */
namespace Vantor.Modules.Firebase.Scripts.Client;

public enum AnalyticsParameterKind
{
    Text,
    Long,
    Real,
    Map,
    MapList,
}
