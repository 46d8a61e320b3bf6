namespace Rollgate.Utility;

/// <summary>What <see cref="GCManualControl"/> asks of the runtime's garbage collector.</summary>
public interface IGarbageCollector
{
    /// <summary>Stops collections that the runtime would start by itself, as far as it allows.</summary>
    void StopAutomaticCollection();

    /// <summary>Runs one short collection now, within <paramref name="budgetNanoseconds"/> where the runtime can
    /// keep to a budget (0: as short as it can).</summary>
    void CollectStep(long budgetNanoseconds);
}
