namespace Rollgate.Engine.Skeletal;

/// <summary>
/// Plays animations of one skeleton on numbered tracks. Each track shows one entry at a time and queues what follows;
/// a higher track lies over the lower ones where it keys something. A new entry blends in over the one it replaces
/// for its <see cref="TrackEntry.MixDuration"/>. <see cref="Update"/> moves time on and tells the callbacks;
/// <see cref="Apply"/> poses a skeleton. Callbacks run once the state has settled, so they may set or queue
/// animations themselves. A steady update allocates nothing.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly Dictionary<(string From, string To), float> mixes = [];
    private readonly List<Notice> notices = new(16);
    private float timeScale = 1;
    private bool telling;

    public SkeletonData Data { get; } = data;

    /// <summary>Speed of every track; 0 holds them all.</summary>
    public float TimeScale { get => timeScale; set => timeScale = Math.Max(0, value); }

    /// <summary>The mix between two animations that <see cref="SetMix"/> did not name.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Told for every entry of every track, after the entry's own callbacks.</summary>
    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Sets the seconds over which <paramref name="to"/> blends in when it replaces <paramref name="from"/>.</summary>
    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = Math.Max(0, seconds);

    public float GetMix(Animation from, Animation to) =>
        mixes.TryGetValue((from.Name, to.Name), out var seconds) ? seconds : DefaultMix;

    public TrackEntry? GetCurrent(int track) => track < tracks.Count ? tracks[track].Current : null;

    /// <summary>Plays <paramref name="name"/> on <paramref name="track"/> now, dropping what was queued there; what played
    /// before blends out over the mix and is told its end once the mix is over (without a mix, at the next update).</summary>
    /// <exception cref="ArgumentException">The skeleton has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        var t = Track(track);
        t.Queue.Clear();
        var entry = new TrackEntry(track, animation, loop, 0);
        if (t.Current is { } current) entry.MixDuration = GetMix(current.Animation, animation);
        Begin(t, entry, 0);
        Tell();
        return entry;
    }

    /// <summary>Queues <paramref name="name"/> after the last entry of <paramref name="track"/>, to start
    /// <paramref name="delay"/> seconds after that entry has played once through (see <see cref="TrackEntry.Delay"/>).
    /// On an empty track it starts after <paramref name="delay"/> seconds, or at once.</summary>
    /// <exception cref="ArgumentException">The skeleton has no animation of that name.</exception>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) =>
        AddAnimation(track, Find(name), loop, delay);

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay)
    {
        var t = Track(track);
        var last = t.Queue.Count > 0 ? t.Queue[^1] : t.Current;
        var entry = new TrackEntry(track, animation, loop, delay);
        if (last is null)
        {
            if (delay <= 0)
            {
                Begin(t, entry, 0);
                Tell();
                return entry;
            }
            t.Waited = 0;
        }
        else entry.MixDuration = GetMix(last.Animation, animation);
        t.Queue.Add(entry);
        return entry;
    }

    /// <summary>Blends what plays on <paramref name="track"/> out over <paramref name="mixDuration"/>, back to the pose
    /// of the tracks below (the setup pose on track 0).</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = SetAnimation(track, Animation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Stops the track at once: its entries end and its queue is dropped.</summary>
    public void ClearTrack(int track)
    {
        if (track >= tracks.Count) return;
        var t = tracks[track];
        t.Queue.Clear();
        if (t.Current is { } current)
        {
            if (current.MixingFrom is { } from) Ended(from);
            current.MixingFrom = null;
            Ended(current);
            t.Current = null;
        }
        Tell();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Moves every track on by <paramref name="seconds"/>, starts what is due, finishes mixes, and tells the
    /// callbacks.</summary>
    public void Update(float seconds)
    {
        var delta = Math.Max(0, seconds) * timeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            var current = t.Current;
            if (current is null)
            {
                if (t.Queue.Count == 0) continue;
                t.Waited += delta;
                var first = t.Queue[0];
                if (t.Waited < first.Delay) continue;
                t.Queue.RemoveAt(0);
                Begin(t, first, t.Waited - Math.Max(0, first.Delay));
                current = first;
            }
            else
            {
                Advance(current, delta);
                if (current.MixingFrom is { } from)
                {
                    from.TrackTime += delta * from.TimeScale;
                    current.MixTime += delta;
                    if (current.MixTime >= current.MixDuration)
                    {
                        current.MixingFrom = null;
                        Ended(from);
                    }
                }
            }
            while (t.Queue.Count > 0)
            {
                var next = t.Queue[0];
                var due = Math.Max(0, current.Animation.Duration + next.Delay);
                if (current.TrackTime < due) break;
                var over = current.TimeScale > 0 ? (current.TrackTime - due) / current.TimeScale : 0;
                t.Queue.RemoveAt(0);
                Begin(t, next, over);
                // Its mix is known by now, so an entry that cuts straight in ends the one before it at once.
                if (next.MixingFrom is { } replaced && next.MixTime >= next.MixDuration)
                {
                    next.MixingFrom = null;
                    Ended(replaced);
                }
                current = next;
            }
        }
        Tell();
    }

    /// <summary>Poses <paramref name="skeleton"/> from the tracks, bottom first, over the setup pose of whatever any
    /// animation keys. World transforms are not updated.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.ResetAnimated();
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Current is not { } current) continue;
            var alpha = current.Alpha;
            if (current.MixingFrom is { } from)
            {
                var mix = current.MixDuration > 0 ? Math.Min(1, current.MixTime / current.MixDuration) : 1;
                // What the old entry alone shows keeps its attachments for the first half of the mix.
                from.Animation.ApplyMixingOut(skeleton, from.AnimationTime, alpha * from.Alpha, current.Animation,
                    1 - mix, mix < 0.5f);
                alpha *= mix;
            }
            current.Animation.Apply(skeleton, current.AnimationTime, false, alpha);
        }
    }

    private Animation Find(string name) => Data.FindAnimation(name) ??
        throw new ArgumentException($"The skeleton '{Data.Name}' has no animation '{name}'.", nameof(name));

    private AnimationTrack Track(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (tracks.Count <= index) tracks.Add(new AnimationTrack());
        return tracks[index];
    }

    /// <summary>Makes <paramref name="entry"/> the track's current one, mixing from the entry it replaces, and plays
    /// the first <paramref name="seconds"/> of it.</summary>
    private void Begin(AnimationTrack t, TrackEntry entry, float seconds)
    {
        if (t.Current is { } current)
        {
            // Only one entry blends out at a time: one that was still fading goes now.
            if (current.MixingFrom is { } older)
            {
                current.MixingFrom = null;
                Ended(older);
            }
            entry.MixingFrom = current;
        }
        t.Current = entry;
        t.Waited = 0;
        notices.Add(new Notice(NoticeKind.Start, entry, null));
        Advance(entry, seconds);
        entry.MixTime = seconds;
    }

    /// <summary>Moves an entry's time on, noting the events it passes and each end it reaches.</summary>
    private void Advance(TrackEntry entry, float delta)
    {
        var before = entry.TrackTime;
        var now = before + delta * entry.TimeScale;
        entry.TrackTime = now;
        var animation = entry.Animation;
        var duration = animation.Duration;
        if (animation.Events.Count > 0 && (now > before || !entry.Advanced)) NoteEvents(entry, before, now, !entry.Advanced);
        entry.Advanced = true;
        if (!entry.Loop)
        {
            if (!entry.Completed && now >= duration)
            {
                entry.Completed = true;
                notices.Add(new Notice(NoticeKind.Complete, entry, null));
            }
        }
        else if (duration > 0)
        {
            for (var laps = (int)(now / duration) - (int)(before / duration); laps > 0; laps--)
                notices.Add(new Notice(NoticeKind.Complete, entry, null));
        }
    }

    /// <summary>The events whose time falls in (before, now] of the track, each lap of a loop included; on an entry's
    /// first move, an event at its very start too.</summary>
    private void NoteEvents(TrackEntry entry, float before, float now, bool first)
    {
        var events = entry.Animation.Events;
        var duration = entry.Animation.Duration;
        var looping = entry.Loop && duration > 0;
        var lastLap = looping ? (int)(now / duration) : 0;
        for (var lap = looping ? (int)(before / duration) : 0; lap <= lastLap; lap++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = lap * duration + events[i].Time;
                if ((at > before || (first && at == before)) && at <= now)
                    notices.Add(new Notice(NoticeKind.Event, entry, events[i]));
            }
        }
    }

    private void Ended(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        notices.Add(new Notice(NoticeKind.End, entry, null));
    }

    private void Tell()
    {
        if (telling) return;
        telling = true;
        try
        {
            // A callback may add notices of its own; they are told in the same pass.
            for (var i = 0; i < notices.Count; i++)
            {
                var n = notices[i];
                n.Entry.Tell(n.Kind, n.Event);
                switch (n.Kind)
                {
                    case NoticeKind.Start: Start?.Invoke(n.Entry); break;
                    case NoticeKind.Event: Event?.Invoke(n.Entry, n.Event!); break;
                    case NoticeKind.Complete: Complete?.Invoke(n.Entry); break;
                    case NoticeKind.End: End?.Invoke(n.Entry); break;
                }
            }
        }
        finally
        {
            notices.Clear();
            telling = false;
        }
    }
}
