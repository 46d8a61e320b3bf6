using Rollgate.Engine.Maths;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Tweens;

/// <summary>
/// Something that plays over time: a tweener that moves one value, a vibration of a transform, or a sequence
/// of others. A tween waits out its delay, then plays its loops: OnStart when the first loop begins, OnUpdate
/// after each change, OnStepComplete at the end of each loop, OnComplete at the end of the last, OnKill when it
/// leaves the system. It starts playing on the frame after the one it was made in, and is killed when it
/// completes unless auto-kill is off. Moving forward calls every callback that it passes; moving back (a restart,
/// a <see cref="Goto"/> to an earlier time) only shows the values and calls OnUpdate. A tween inside a sequence
/// is played by the sequence: its own controls, time source and auto-kill do nothing there.
/// </summary>
public abstract class Tween
{
    // Ends within this many seconds count as reached, so that sums of float frame times land on them.
    private const double Tolerance = 1e-6;

    // A frame longer than this many loops of a short endless tween skips the loops in between.
    private const int MaximumLoopsPerRun = 1000;

    internal readonly TweenSystem system;
    internal Sequence? parent;
    internal int slot = -1;
    internal readonly int createdFrame;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool autoKill = true;
    internal bool relative;
    internal bool speedBased;
    internal Ease ease;
    internal float easeParameter = float.NaN;
    internal float easePeriod = float.NaN;
    internal Func<float, float>? easeCurve;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    private double position;
    private int renderedLoop;
    private bool started;
    private bool pending = true;
    private bool paused;
    private int muted;
    private int runs;

    private protected Tween(TweenSystem system, float duration, Ease ease)
    {
        this.system = system;
        this.duration = Math.Max(0, duration);
        this.ease = ease;
        createdFrame = system.App.Time.FrameCount;
        system.Add(this);
    }

    /// <summary>The object this tween animates, for <see cref="TweenSystem.Kill"/> and the others by target.
    /// When it is a scene object, a component or a transform that has been destroyed, the tween is killed
    /// instead of writing to it.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed; a killed tween ignores every control.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !paused && !IsComplete;

    public bool IsPaused => paused;

    public bool IsComplete { get; private set; }

    /// <summary>Whether a sequence plays this tween.</summary>
    public bool IsNested => parent is not null;

    public float Delay => delay;

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration => duration;

    /// <summary>The number of loops; -1 is endless.</summary>
    public int Loops => loops;

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);

    /// <summary>Delay and every loop; infinite for an endless tween.</summary>
    public double TotalDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to
    /// <paramref name="onUpdate"/> after every change; it reads nothing.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate) =>
        new(TweenSystem.Current, null, onUpdate, to, duration, TweenMaths.Float, from);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, TweenMaths.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, TweenMaths.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, TweenMaths.Vector3);

    /// <summary>A rotation tween by the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue,
        float duration) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, TweenMaths.Quaternion);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, TweenMaths.Color);

    /// <summary>A tween of any value type, given its arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math) =>
        new(TweenSystem.Current, getter, setter, endValue, duration, math);

    /// <summary>An empty sequence, to fill before it starts on the next frame. Like the other factories here,
    /// it belongs to the app that is running on this thread.</summary>
    public static Sequence Sequence() => new(TweenSystem.Current);

    public void Pause()
    {
        if (parent is null) paused = true;
    }

    public void Play()
    {
        if (parent is null) paused = false;
    }

    /// <summary>Back to the start, values included, and playing; OnStart is not called again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || parent is not null) return;
        paused = false;
        Guarded(-1);
        if (!includeDelay && IsActive) Guarded(delay);
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay, over all loops, and stays paused there
    /// unless <paramref name="andPlay"/>.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!IsActive || parent is not null) return;
        paused = !andPlay;
        Guarded(delay + Math.Max(0, (double)seconds));
    }

    /// <summary>Jumps to the end. An endless tween ends the loop it is in. Without callbacks, nothing but
    /// OnKill is called on the way.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive || parent is not null || IsComplete) return;
        if (loops < 0) loops = CompletedLoops + 1;
        if (!withCallbacks) muted++;
        try { Guarded(TotalDuration); }
        finally
        {
            if (!withCallbacks) muted--;
        }
    }

    /// <summary>Stops this tween for good, completing it first if asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || parent is not null) return;
        if (complete) Complete();
        if (IsActive) Die();
    }

    /// <summary>For a routine: resumes once this tween has completed or been killed.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => !IsActive || IsComplete);

    internal bool IsDueAt(int frame) => !paused && !IsComplete && createdFrame != frame;

    internal bool IsUntouched => !started;

    internal void Advance(double seconds) => Run(position + seconds);

    /// <summary>Moves to a point of the timeline (seconds from the start of the delay) and shows it.
    /// Negative means before the start, where a tween that has played shows its start values again.</summary>
    internal void Run(double to)
    {
        var run = ++runs;
        if (loops < 0 && duration <= 0) loops = 1;
        var total = TotalDuration;
        if (to >= total - Tolerance) to = total;
        if (to < 0)
        {
            position = 0;
            if (!pending) BackToStart();
            return;
        }
        if (to == position && !pending) return;
        var from = position;
        position = to;
        var t = to - delay;
        if (t < 0)
        {
            if (!pending) BackToStart();
            return;
        }
        var fresh = pending;
        pending = false;
        if (!started)
        {
            started = true;
            Startup();
            total = TotalDuration;
            if (to > total) position = to = total;
            t = to - delay;
            if (!Call(onStart, run)) return;
        }
        Locate(t, out var loop, out var local, out var completed);
        if (to < from)
        {
            RenderPass(loop, EaseAt(Progress(loop, local)), restart: false);
            renderedLoop = loop;
            CompletedLoops = completed;
            IsComplete = false;
            Call(onUpdate, run);
            return;
        }
        var current = renderedLoop;
        var crossed = 0;
        while (current < loop)
        {
            if (CompletedLoops <= current)
            {
                RenderPass(current, EaseAt(Progress(current, duration)), fresh);
                if (!Alive(run)) return;
                CompletedLoops = current + 1;
                if (!Call(onStepComplete, run)) return;
            }
            current++;
            fresh = loopType != LoopType.Yoyo;
            if (++crossed >= MaximumLoopsPerRun) current = CompletedLoops = loop;
        }
        renderedLoop = loop;
        RenderPass(loop, EaseAt(Progress(loop, local)), fresh);
        if (!Alive(run) || !Call(onUpdate, run)) return;
        if (completed > CompletedLoops)
        {
            CompletedLoops = completed;
            if (!Call(onStepComplete, run)) return;
        }
        if (to >= total && !IsComplete)
        {
            IsComplete = true;
            if (!Call(onComplete, run)) return;
            if (autoKill && parent is null) Die();
        }
    }

    /// <summary>Puts a tween back before its start, showing its start values if it has played.</summary>
    internal void Rewind() => Run(-1);

    /// <summary>Killed without completing and without a word, as when the target is gone.</summary>
    internal void Die()
    {
        if (!IsActive) return;
        IsActive = false;
        runs++;
        if (parent is null) system.Remove(this);
        Killed();
        if (onKill is { } kill)
        {
            try { kill(); }
            catch (Exception e) { system.Report(this, e); }
        }
    }

    /// <summary>Reads the start values; called once, when the first loop begins.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the eased progress of a loop. <paramref name="restart"/> says that a new pass begins
    /// from its start instead of carrying on from where the last one stopped.</summary>
    private protected abstract void RenderPass(int loop, double eased, bool restart);

    private protected virtual void Killed() { }

    // Bumped by every run and by a kill, so that code which called out can tell whether it was overtaken.
    private protected int RunCount => runs;

    private protected bool CallbacksMuted => muted > 0 || (parent?.CallbacksMuted ?? false);

    private protected bool TargetGone => TweenSystem.IsGone(Target);

    private void Guarded(double to)
    {
        try { Run(to); }
        catch (Exception e) { system.Fail(this, e); }
    }

    // Shows the start again; the next move forward plays the start (and a zero-length tween) anew.
    private void BackToStart()
    {
        RenderPass(0, EaseAt(Progress(0, 0)), restart: false);
        pending = true;
        renderedLoop = 0;
        CompletedLoops = 0;
        IsComplete = false;
    }

    private bool Alive(int run) => IsActive && runs == run;

    // Calls a callback and tells whether this run may go on: the callback may have killed, restarted or moved it.
    private bool Call(Action? callback, int run)
    {
        if (callback is not null && !CallbacksMuted) callback();
        return Alive(run);
    }

    private void Locate(double t, out int loop, out double local, out int completed)
    {
        if (duration <= 0)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 0;
            completed = loop + 1;
            return;
        }
        var whole = Math.Floor(t / duration);
        loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
        local = t - loop * (double)duration;
        // The end of a loop belongs to that loop, so a restart loop shows its end value at the boundary.
        if (local < Tolerance && loop > 0)
        {
            loop--;
            local = duration;
        }
        if (loops >= 0 && loop >= loops)
        {
            loop = loops - 1;
            local = duration;
        }
        completed = local >= duration - Tolerance ? loop + 1 : loop;
    }

    private double Progress(int loop, double local)
    {
        var p = duration > 0 ? Math.Clamp(local / duration, 0, 1) : 1;
        return loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - p : p;
    }

    private double EaseAt(double p)
    {
        if (easeCurve is { } curve) return curve((float)Math.Clamp(p, 0, 1));
        return ease == Ease.Linear ? Math.Clamp(p, 0, 1) : Easing.Evaluate(ease, (float)p, easeParameter, easePeriod);
    }
}
