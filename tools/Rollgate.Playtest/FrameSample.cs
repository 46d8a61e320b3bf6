using Rollgate.Desktop.Rendering;

namespace Rollgate.Playtest;

/// <summary>One frame as the bench saw it.</summary>
/// <param name="Milliseconds">The whole frame: events, the step, the draw and the swap when in a window.</param>
/// <param name="Rolling">Balls were on their way when the frame ended.</param>
/// <param name="Loading">A level was being unloaded or loaded during the frame.</param>
/// <param name="Created">The frame made components or something happened in play (a tap, a ball set off or landing,
/// a collision, a failure), so its allocations are not those of a steady frame.</param>
/// <param name="AllocatedBytes">Bytes allocated on the game's thread during the frame.</param>
/// <param name="Drawn">What the window drew; nothing when headless.</param>
public readonly record struct FrameSample(double Milliseconds, bool Rolling, bool Loading, bool Created,
    long AllocatedBytes, RenderStats Drawn);
