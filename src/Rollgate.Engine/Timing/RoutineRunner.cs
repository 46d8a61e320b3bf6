using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Timing;

/// <summary>Resumes the running routines once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly App app;
    private readonly List<Routine?> running = [];
    private int holes;

    internal RoutineRunner(App app) => this.app = app;

    public int Count => running.Count - holes;

    /// <summary>Starts a routine on <paramref name="host"/> (null: hosted by the app itself) and runs its first step now.</summary>
    public Routine Start(Component? host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, host, steps) { StartedFrame = app.Time.FrameCount };
        if (host is not null && !host.IsActiveAndEnabled)
        {
            app.Log.Warning($"Routine not started: {host.GetType().Name} on '{host.SceneObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        RunStep(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i] is { } r && r.Host == host) r.Stop();
    }

    internal void Forget(Routine routine)
    {
        var i = running.IndexOf(routine);
        if (i < 0) return;
        running[i] = null;
        holes++;
    }

    internal void Run()
    {
        var count = running.Count;
        var frame = app.Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r is null || r.StartedFrame == frame) continue;
            // Edit mode holds the routines of components that do not run while editing where they stand.
            if (app.IsEditing && r.Host is { RunsWhileEditing: false }) continue;
            RunStep(r);
        }
        if (holes > 0)
        {
            running.RemoveAll(r => r is null);
            holes = 0;
        }
    }

    private void RunStep(Routine routine)
    {
        try
        {
            if (!routine.Step(app.Time)) routine.Stop();
        }
        catch (Exception e)
        {
            var where = routine.Host is { } h ? $"{h.GetType().Name} on '{h.SceneObject.Name}'" : "the app";
            app.Log.Error($"A routine of {where} failed: {e.Message}", e);
        }
    }
}
