using System.Runtime;

namespace Rollgate.Utility;

/// <summary>
/// The .NET collector under manual control, as far as .NET allows: it cannot be switched off, so it is held in a
/// region without collections (as large as the runtime grants), with blocking full collections avoided once that
/// region is used up. A step leaves the region, makes a quick young-generation collection and enters a new one.
/// </summary>
public sealed class RuntimeGarbageCollector : IGarbageCollector
{
    // The region's allowance; the runtime refuses more than its ephemeral segment holds.
    private const long Region = 16L * 1024 * 1024;

    public void StopAutomaticCollection()
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        EnterRegion();
    }

    public void CollectStep(long budgetNanoseconds)
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            // The runtime may have left the region on its own, having run out of its allowance.
            try { GC.EndNoGCRegion(); }
            catch (InvalidOperationException) { }
        }
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        EnterRegion();
    }

    private static void EnterRegion()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return;
        try { GC.TryStartNoGCRegion(Region); }
        catch (ArgumentOutOfRangeException) { }
        catch (InvalidOperationException) { }
    }
}
