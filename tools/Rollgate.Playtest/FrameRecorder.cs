using System.Diagnostics;
using Quorvel.LevelManagement;
using Rollgate.Cannons;
using Rollgate.Desktop.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Playtest;

/// <summary>
/// Runs frames through <paramref name="frame"/> and notes what each one cost and what was going on in it. What it
/// looks up about the game happens outside the timed and counted part, so the bench does not measure itself.
/// </summary>
public sealed class FrameRecorder(App app, Action<float> frame, Func<RenderStats>? drawn = null)
{
    private QV_LevelManager? levels;
    private bool happened;

    public List<FrameSample> Samples { get; } = [];

    /// <summary>Marks the frame under way as one in which something happened in play; for the game's events.</summary>
    public void Happened() => happened = true;

    public void Frame(float seconds)
    {
        levels ??= app.Scenes.FindFirst<QV_LevelManager>();
        // Until the game's flow exists, the game is still being put together: that counts as its first load.
        var loading = levels?.IsLoading ?? true;
        var components = app.FramedComponentCount;
        happened = false;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        frame(seconds);
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        loading |= levels?.IsLoading ?? true;
        var rolling = app.Scenes.FindAll<BallMovement>().Any(b => b.isMoving && b.follower.Follow);
        Samples.Add(new FrameSample(ms, rolling, loading, happened || app.FramedComponentCount != components, allocated,
            drawn?.Invoke() ?? default));
    }

    /// <summary>The frames of each stretch of loading, in order; the first is the game's own start.</summary>
    public List<List<FrameSample>> Loads()
    {
        var loads = new List<List<FrameSample>>();
        List<FrameSample>? current = null;
        foreach (var s in Samples)
        {
            if (!s.Loading)
            {
                current = null;
                continue;
            }
            if (current is null) loads.Add(current = []);
            current.Add(s);
        }
        return loads;
    }
}
