namespace Rollgate.Tests;

/// <summary>
/// The tests that count a steady frame's allocations run on their own, after the others: a collection started by
/// another thread's allocations in the middle of a measured window can move the measuring thread's count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFramesCollection
{
    public const string Name = "Steady frames";
}
