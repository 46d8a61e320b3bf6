using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Takes the garbage collector into the scene's hands: from its creation on the runtime starts no collection of
/// its own, and this component asks for one short collection in the first frame of each new interval of
/// <see cref="collectInterval"/> seconds of game time. An interval of 0 or less never collects. Nothing hands
/// control back.
/// </summary>
public sealed class GCManualControl : Component
{
    public int collectInterval;

    /// <summary>The process's own collector; a test gives a stand-in, since the real one is shared by everything
    /// running in the process.</summary>
    public IGarbageCollector collector = new RuntimeGarbageCollector();

    private long lastInterval;

    protected override void OnCreated() => collector.StopAutomaticCollection();

    protected override void OnEveryFrame()
    {
        if (collectInterval <= 0) return;
        var interval = (long)Math.Floor(Time.TimeAsDouble / collectInterval);
        if (interval <= lastInterval) return;
        lastInterval = interval;
        collector.CollectStep(0);
    }
}
