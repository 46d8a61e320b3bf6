using System.Runtime.CompilerServices;

namespace Rollgate.Tests;

/// <summary>
/// The suite runs many apps side by side, and the loopback servers, pings and time requests of some of them finish
/// on the thread pool while others hold pool threads for whole seconds. The pool adds threads beyond its floor only
/// slowly, so on a busy machine a loopback reply could wait out the game's own time limit for it. A floor above the
/// suite's parallelism keeps such a wait measuring the code under test, not how fast the pool grows.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        var floor = Math.Max(workers, 8 * Environment.ProcessorCount);
        ThreadPool.SetMinThreads(floor, Math.Max(ports, floor));
    }
}
