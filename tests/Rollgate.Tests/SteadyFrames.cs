namespace Rollgate.Tests;

/// <summary>
/// Measures what frames allocate on the test's own thread.
/// </summary>
/// <remarks>
/// The runtime hands each thread a buffer to allocate from and counts the whole buffer as allocated once it is
/// handed out, less what is still unused. A collection, wherever it was started, takes every thread's buffer back,
/// and the unused rest then stays counted: a window of frames that allocate nothing would read up to a buffer's
/// size (some kilobytes) whenever another thread's allocations start a collection inside it. So each window starts
/// with a collection of its own, which leaves this thread without a buffer: frames that allocate nothing never take
/// one, a collection inside the window has nothing to add, and any real allocation still counts in full.
/// </remarks>
internal static class SteadyFrames
{
    /// <summary>The bytes <paramref name="frames"/> allocates on this thread.</summary>
    public static long Allocated(Action frames)
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The frames run in three windows and the last one counts: something that happens once (a cache filled on first
    /// use) is not a steady frame, while anything a frame allocates again and again shows in every window.
    /// </summary>
    public static long AllocatedBytes(Action frame, int framesPerWindow = 120)
    {
        long last = 0;
        for (var window = 0; window < 3; window++)
        {
            last = Allocated(() =>
            {
                for (var i = 0; i < framesPerWindow; i++) frame();
            });
        }
        return last;
    }
}
