namespace Rollgate.Tests;

/// <summary>
/// Measures what a steady frame allocates on the test's own thread. The frames run in three windows and the
/// last one counts: something that happens once (a cache filled on first use) is not a steady frame, while
/// anything a frame allocates again and again shows in every window.
/// </summary>
internal static class SteadyFrames
{
    public static long AllocatedBytes(Action frame, int framesPerWindow = 120)
    {
        long last = 0;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < framesPerWindow; i++) frame();
            last = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return last;
    }
}
