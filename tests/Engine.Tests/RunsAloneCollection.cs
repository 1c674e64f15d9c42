using Xunit;

namespace Rubble.Engine.Tests;

/// <summary>Tests that change what the whole process shares (the console) run on their own, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAloneCollection
{
    public const string Name = "runs alone";
}
