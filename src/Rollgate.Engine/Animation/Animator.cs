using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object's tree. Each frame, after routines and delayed calls, it takes the
/// first transition that can be taken (one a frame), moves the state's time on, makes the clip events that were
/// passed and writes the pose: each value that any clip of the controller animates takes the playing clip's
/// sample, or its rest value (what it was when the animator bound) when the playing clip leaves it alone.
/// A crossfade blends from the pose shown when the transition was taken.
/// A trigger stays set until a transition uses it or <see cref="ResetTrigger"/> clears it, even when nothing
/// leads from the present state, so a trigger set a moment early is taken as soon as it can be.
/// The tree is bound on the first frame, by path from this object; a path that leads nowhere is warned about
/// once and its tracks skipped. Switching the animator off keeps the pose; switching it on again starts over
/// from the default state with no trigger set.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatedChannel[] channels = [];
    private int[][] channelOfTrack = [];
    private Vector4[] pose = [];
    private Vector4[] fadeFrom = [];
    private bool bound;
    private int current = -1;
    private int entries;
    private float eventsDoneTo;
    private float fade;
    private float fadeElapsed;
    private float speed = 1;
    internal int slot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            bound = false;
            current = -1;
        }
    }

    /// <summary>Multiplies the pace of every state; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set => speed = Math.Max(0, value);
    }

    /// <summary>Run on real time, so that the animator moves while the game is paused (time scale 0).</summary>
    public bool UseRealTime { get; set; }

    public string? CurrentStateName => CurrentState?.Name;

    public AnimatorState? CurrentState => controller is not null && current >= 0 ? controller.States[current] : null;

    /// <summary>Seconds the present state has played, at its own pace; it keeps counting past the clip's end.</summary>
    public float StateTime { get; private set; }

    /// <summary>How many lengths of its clip the present state has played.</summary>
    public float NormalizedTime => CurrentState is { } s && s.Clip.Length > 0 ? StateTime / s.Clip.Length : 1;

    public bool IsInTransition => fade > 0 && fadeElapsed < fade;

    public void SetTrigger(string name) => triggers[name] = true;

    public void ResetTrigger(string name)
    {
        if (triggers.ContainsKey(name)) triggers[name] = false;
    }

    public bool IsTriggerSet(string name) => triggers.TryGetValue(name, out var set) && set;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0;

    /// <summary>Jumps to a state at once, <paramref name="normalizedTime"/> lengths of its clip in.</summary>
    public void Play(string state, float normalizedTime = 0) => Enter(Find(state), 0, normalizedTime);

    /// <summary>Moves to a state over <paramref name="fadeSeconds"/>, blending from the pose shown now.</summary>
    public void CrossFade(string state, float fadeSeconds) => Enter(Find(state), fadeSeconds, 0);

    protected override void OnActivated()
    {
        current = -1;
        triggers.Clear();
        App.Service(static a => new AnimatorSystem(a)).Add(this);
    }

    protected override void OnDeactivated() => App.FindService<AnimatorSystem>()?.Remove(this);

    /// <summary>One frame of <paramref name="dt"/> seconds, before <see cref="Speed"/>.</summary>
    internal void Advance(float dt)
    {
        if (controller is null) return;
        if (!bound) Bind();
        if (current < 0) Enter(controller.DefaultIndex, 0, 0);
        TakeTransition();
        dt *= speed;
        StateTime += dt * controller.States[current].Speed;
        if (fade > 0) fadeElapsed += dt;
        FireEvents();
        WritePose();
    }

    private int Find(string state)
    {
        var c = controller ?? throw new InvalidOperationException($"Animator on '{Name}' has no controller.");
        var i = c.IndexOf(state);
        return i >= 0 ? i : throw new ArgumentException($"Animator on '{Name}' has no state '{state}'.", nameof(state));
    }

    private void Enter(int state, float fadeSeconds, float normalizedTime)
    {
        if (fadeSeconds > 0 && bound)
        {
            for (var i = 0; i < channels.Length; i++) fadeFrom[i] = channels[i].Shown;
            fade = fadeSeconds;
        }
        else fade = 0;
        fadeElapsed = 0;
        current = state;
        entries++;
        StateTime = normalizedTime * controller!.States[state].Clip.Length;
        // Events at the very time the state starts from are due too.
        eventsDoneTo = StateTime > 0 ? StateTime : float.NegativeInfinity;
    }

    private void TakeTransition()
    {
        var c = controller!;
        if (TryTake(c, c.FromAny, anyState: true)) return;
        TryTake(c, c.FromState[current], anyState: false);
    }

    private bool TryTake(AnimatorController c, int[] candidates, bool anyState)
    {
        for (var k = 0; k < candidates.Length; k++)
        {
            var index = candidates[k];
            var t = c.Transitions[index];
            var target = c.TargetOf[index];
            // Without a trigger to use up, an any-state transition into the playing state would restart it every frame.
            if (anyState && target == current && t.Trigger is null) continue;
            if (!CanTake(t)) continue;
            if (t.Trigger is not null) triggers[t.Trigger] = false;
            Enter(target, t.Fade, 0);
            return true;
        }
        return false;
    }

    private bool CanTake(AnimatorTransition t)
    {
        if (t.Trigger is not null && !IsTriggerSet(t.Trigger)) return false;
        if (t.ExitTime is { } exit && NormalizedTime < exit) return false;
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var (parameter, mode, threshold) = t.Conditions[i];
            var holds = mode switch
            {
                ConditionMode.If => GetBool(parameter),
                ConditionMode.IfNot => !GetBool(parameter),
                ConditionMode.Greater => GetFloat(parameter) > threshold,
                _ => GetFloat(parameter) < threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>Calls the events of the present clip between the last frame's time and this one's, cycle by cycle
    /// for a looping clip. An event that changes the state ends the sweep.</summary>
    private void FireEvents()
    {
        var clip = controller!.States[current].Clip;
        var events = clip.Events;
        var from = eventsDoneTo;
        var to = StateTime;
        eventsDoneTo = to;
        if (events.Count == 0 || to <= from) return;
        var length = clip.Length;
        var looping = clip.Loop && length > 0;
        var last = looping ? (int)MathF.Floor(to / length) : 0;
        var first = looping && from > 0 ? (int)MathF.Floor(from / length) : 0;
        // A frame that spans many short cycles calls each event at most this many times.
        first = Math.Max(first, last - 64);
        var entered = entries;
        for (var n = first; n <= last; n++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time + n * length;
                if (at <= from || at > to) continue;
                try { events[i].Callback(this); }
                catch (Exception e) { App.Log.Error($"Animation event of '{clip.Name}' on '{Name}' failed: {e.Message}", e); }
                if (entries != entered || !IsAlive) return;
            }
        }
    }

    private void WritePose()
    {
        var state = controller!.States[current];
        var clip = state.Clip;
        for (var i = 0; i < channels.Length; i++) pose[i] = channels[i].Rest;
        var length = clip.Length;
        var time = clip.Loop && length > 0 ? StateTime % length : Math.Min(StateTime, length);
        var tracks = clip.Tracks;
        var map = channelOfTrack[current];
        for (var k = 0; k < tracks.Count; k++)
        {
            var ch = map[k];
            if (ch < 0) continue;
            var track = tracks[k];
            pose[ch] = channels[ch].FromTrack(track.Evaluate(time), track.Offset);
        }
        if (IsInTransition)
        {
            var weight = fadeElapsed / fade;
            for (var i = 0; i < channels.Length; i++) pose[i] = channels[i].Blend(fadeFrom[i], pose[i], weight);
        }
        else fade = 0;
        for (var i = 0; i < channels.Length; i++)
            if (pose[i] != channels[i].Shown) channels[i].Write(pose[i]);
    }

    /// <summary>Finds every value that the controller's clips animate and notes where it rests now.</summary>
    private void Bind()
    {
        var c = controller!;
        var found = new Dictionary<(Transform, TrackTarget, string?), int>();
        var list = new List<AnimatedChannel>();
        var warned = new HashSet<string>();
        channelOfTrack = new int[c.States.Count][];
        for (var s = 0; s < c.States.Count; s++)
        {
            var tracks = c.States[s].Clip.Tracks;
            var map = channelOfTrack[s] = new int[tracks.Count];
            for (var k = 0; k < tracks.Count; k++)
            {
                var track = tracks[k];
                map[k] = -1;
                var target = FindPath(track.Path);
                MeshRenderer? renderer = null;
                if (target is not null && track.Target == TrackTarget.MaterialFloat)
                {
                    renderer = target.SceneObject.GetComponent<MeshRenderer>();
                    if (renderer is null) target = null;
                }
                if (target is null)
                {
                    if (warned.Add(track.Path + "|" + track.Target))
                        App.Log.Warning($"Animator on '{Name}' finds no {(track.Target == TrackTarget.MaterialFloat ?
                            "mesh renderer" : "object")} at '{track.Path}'; its tracks are skipped.");
                    continue;
                }
                var key = (target, track.Target, track.Parameter);
                if (!found.TryGetValue(key, out var index))
                {
                    index = list.Count;
                    found[key] = index;
                    var channel = new AnimatedChannel(target, track.Target, renderer, track.Parameter);
                    channel.Rest = channel.Shown = channel.Read();
                    list.Add(channel);
                }
                map[k] = index;
            }
        }
        channels = [.. list];
        pose = new Vector4[channels.Length];
        fadeFrom = new Vector4[channels.Length];
        fade = 0;
        bound = true;
    }

    private Transform? FindPath(string path)
    {
        Transform? at = Transform;
        if (path.Length == 0) return at;
        foreach (var name in path.Split('/'))
        {
            at = at.Find(name);
            if (at is null) return null;
        }
        return at;
    }
}
