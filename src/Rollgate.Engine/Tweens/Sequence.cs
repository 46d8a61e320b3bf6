namespace Rollgate.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween, with its own delay, loops and ease
/// (linear unless set). Fill it before it starts, on the frame it was made in; the tweens it takes are played by
/// it alone. A nested tween's length is its delay and all its loops; an endless one counts one loop.
/// A callback is called when the timeline passes its time going forward. Children that begin at the same time
/// run in the order they were added, so a callback put first can set a value that a tween then starts from.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new(8);
    private double time;
    private double lastStart;

    internal Sequence(TweenSystem system) : base(system, 0, Ease.Linear) { }

    /// <summary>The number of tweens and callbacks on the timeline.</summary>
    public int Count => entries.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the last tween appended, joined or inserted.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0, atTime), tween);

    /// <summary>Adds <paramref name="tween"/> at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var length = LengthOf(tween);
        Shift(length);
        entries.Insert(0, new Entry(tween, 0));
        lastStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureOpen();
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Place(Math.Max(0, atTime), new Moment(system) { onComplete = callback }, isCallback: true);
    }

    public Sequence PrependCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var moment = new Moment(system) { onComplete = callback };
        Adopt(moment);
        entries.Insert(0, new Entry(moment, 0));
        return this;
    }

    private protected override void Startup() { }

    private protected override void RenderPass(int loop, double eased, bool restart)
    {
        if (TargetGone)
        {
            Die();
            return;
        }
        if (restart) MoveTo(0);
        if (IsActive) MoveTo(eased * duration);
    }

    private protected override void Killed()
    {
        foreach (var e in entries) e.Tween.Die();
    }

    // Forward, each child that has begun is moved to its own time, in timeline order; back, each child is moved
    // back in reverse order, and those that begin at or after the new time go back before their start.
    private void MoveTo(double to)
    {
        var from = time;
        var run = RunCount;
        time = to;
        if (to >= from)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var (tween, start) = entries[i];
                if (start > to) break;
                if (!tween.IsActive) continue;
                tween.Run(to - start);
                if (!IsActive || RunCount != run) return;
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var (tween, start) = entries[i];
                if (!tween.IsActive) continue;
                if (start >= to) tween.Rewind();
                else tween.Run(to - start);
                if (!IsActive || RunCount != run) return;
            }
        }
    }

    private Sequence Place(double at, Tween tween, bool isCallback = false)
    {
        Adopt(tween);
        var i = entries.Count;
        while (i > 0 && entries[i - 1].Start > at) i--;
        entries.Insert(i, new Entry(tween, at));
        duration = (float)Math.Max(duration, at + LengthOf(tween));
        if (!isCallback) lastStart = at;
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (!tween.IsActive) throw new InvalidOperationException("A killed tween cannot join a sequence.");
        if (tween.parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (!tween.IsUntouched) throw new InvalidOperationException("A tween that has played cannot join a sequence.");
        if (tween.speedBased) throw new InvalidOperationException("A speed-based tween cannot join a sequence.");
        for (Tween? s = this; s is not null; s = s.parent)
            if (s == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.system != system) throw new InvalidOperationException("The tween belongs to another app.");
        system.Remove(tween);
        tween.parent = this;
        if (tween.loops < 0) tween.loops = 1;
    }

    private void EnsureOpen()
    {
        if (!IsUntouched || !IsActive) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private void Shift(double by)
    {
        if (by <= 0) return;
        for (var i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Start = entries[i].Start + by };
        lastStart += by;
        duration += (float)by;
    }

    private static double LengthOf(Tween tween) => tween.TotalDuration;

    private readonly record struct Entry(Tween Tween, double Start);

    /// <summary>A point of the timeline that only calls back.</summary>
    private sealed class Moment(TweenSystem system) : Tween(system, 0, Ease.Linear)
    {
        private protected override void Startup() { }

        private protected override void RenderPass(int loop, double eased, bool restart) { }
    }
}
