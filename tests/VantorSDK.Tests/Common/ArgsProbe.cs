/*
 * Keeps the argument dictionary it is initialised with, so that tests can read it, and reports
 * success at once.
 */
namespace Vantor.Tests.Common;

public sealed class ArgsProbe : Modules.Common.ComponentBase<ArgsProbe>
{
    public Dictionary<string, object?>? Args;

    public override Modules.Common.ComponentID ComponentID => Modules.Common.ComponentID.EngineAnalytics;

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        Args = args;
        InvokeCompleteCallback(true, "");
    }
}
