using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Tweens;

/// <summary>
/// Plays an app's tweens once a frame, after routines and delayed calls, on scaled time or, for those set to,
/// on real time. Any callback may start or kill tweens, itself included: tweens started during the frame begin
/// on the next one, killed ones are dropped at its end. A tween whose target has been destroyed is killed
/// without writing to it; one that throws is logged and killed, and the others play on.
/// </summary>
public sealed class TweenSystem
{
    private readonly List<Tween?> tweens = new(256);
    private int holes;

    public TweenSystem(App app)
    {
        App = app;
        app.AddToFrame(FramePhase.Animation, Update);
    }

    public App App { get; }

    /// <summary>The ease of tweeners and vibrations made from now on; sequences play linear unless told.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The tweens that the system plays itself, paused and completed ones kept alive included;
    /// not those inside sequences.</summary>
    public int Count => tweens.Count - holes;

    /// <summary>The tween system of <paramref name="app"/>, made and hooked into its frame on first use.</summary>
    public static TweenSystem For(App app) => app.Service(static a => new TweenSystem(a));

    /// <summary>The tween system of the app that is running on this thread.</summary>
    public static TweenSystem Current => For(App.Current);

    internal static TweenSystem Of(Transform transform) => For(transform.SceneObject.App);

    /// <summary>Kills the tweens of <paramref name="target"/>, completing them first if asked; gives their number.
    /// A null target has none, so a missing reference kills nothing.</summary>
    public int Kill(object? target, bool complete = false)
    {
        var found = 0;
        if (target is null) return 0;
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            if (tweens[i] is not { } t || !ReferenceEquals(t.Target, target)) continue;
            found++;
            t.Kill(complete);
        }
        return found;
    }

    /// <summary>Completes the tweens of <paramref name="target"/>; gives their number.</summary>
    public int Complete(object? target, bool withCallbacks = true)
    {
        var found = 0;
        if (target is null) return 0;
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            if (tweens[i] is not { } t || !ReferenceEquals(t.Target, target) || t.IsComplete) continue;
            found++;
            t.Complete(withCallbacks);
        }
        return found;
    }

    /// <summary>Whether <paramref name="target"/> has a live tween, or, with <paramref name="playingOnly"/>,
    /// one that is playing.</summary>
    public bool IsTweening(object? target, bool playingOnly = false)
    {
        if (target is null) return false;
        foreach (var t in tweens)
            if (t is not null && ReferenceEquals(t.Target, target) && (!playingOnly || t.IsPlaying)) return true;
        return false;
    }

    public int Pause(object? target) => ForTarget(target, pause: true);

    public int Play(object? target) => ForTarget(target, pause: false);

    /// <summary>True for a target that is a destroyed scene object, component or transform.</summary>
    internal static bool IsGone(object? target) => target switch
    {
        null => false,
        Transform t => !t.Exists(),
        Component c => !c.Exists() || !c.SceneObject.Exists(),
        SceneObject o => !o.Exists(),
        _ => false,
    };

    internal void Add(Tween tween)
    {
        tween.slot = tweens.Count;
        tweens.Add(tween);
    }

    internal void Remove(Tween tween)
    {
        if (tween.slot < 0) return;
        tweens[tween.slot] = null;
        tween.slot = -1;
        holes++;
    }

    internal void Fail(Tween tween, Exception e)
    {
        Report(tween, e);
        tween.Die();
    }

    internal void Report(Tween tween, Exception e) =>
        App.Log.Error($"A tween of {Describe(tween.Target)} failed: {e.Message}", e);

    private void Update()
    {
        var time = App.Time;
        var frame = time.FrameCount;
        var scaled = time.DeltaTime;
        var real = time.UnscaledDeltaTime;
        // Tweens added while this runs sit beyond the count and wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t is null || !t.IsDueAt(frame)) continue;
            var step = t.unscaled ? real : scaled;
            if (step <= 0) continue;
            if (IsGone(t.Target))
            {
                t.Die();
                continue;
            }
            try { t.Advance(step); }
            catch (Exception e) { Fail(t, e); }
        }
        Compact();
    }

    private int ForTarget(object? target, bool pause)
    {
        var found = 0;
        if (target is null) return 0;
        foreach (var t in tweens)
        {
            if (t is null || !ReferenceEquals(t.Target, target)) continue;
            found++;
            if (pause) t.Pause();
            else t.Play();
        }
        return found;
    }

    private void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t is null) continue;
            t.slot = w;
            tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        holes = 0;
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        Transform t => $"'{t.SceneObject.Name}'",
        Component c => $"{c.GetType().Name} on '{c.SceneObject.Name}'",
        SceneObject o => $"'{o.Name}'",
        _ => target.GetType().Name,
    };
}
