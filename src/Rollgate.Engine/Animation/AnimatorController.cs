namespace Rollgate.Engine.Animation;

/// <summary>
/// States and the transitions between them, checked when made. One controller can drive many animators: it holds
/// no playing state. Transitions are tried in order, those from any state before those from the present state,
/// and the first that can be taken is.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public AnimatorController(IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions,
        string? defaultState = null)
    {
        if (states.Count == 0) throw new ArgumentException("A controller needs a state.", nameof(states));
        for (var i = 0; i < states.Count; i++)
            if (!byName.TryAdd(states[i].Name, i))
                throw new ArgumentException($"Two states are named '{states[i].Name}'.", nameof(states));
        States = [.. states];
        Transitions = [.. transitions];
        DefaultIndex = defaultState is null ? 0 : Find(defaultState);
        TargetOf = new int[Transitions.Count];
        var from = new List<int>[States.Count];
        var any = new List<int>();
        for (var i = 0; i < Transitions.Count; i++)
        {
            var t = Transitions[i];
            if (t.Trigger is null && t.ExitTime is null && t.Conditions.Count == 0)
                throw new ArgumentException($"The transition to '{t.To}' has no trigger, condition or exit time.",
                    nameof(transitions));
            TargetOf[i] = Find(t.To);
            if (t.From is null) any.Add(i);
            else (from[Find(t.From)] ??= []).Add(i);
        }
        FromAny = [.. any];
        FromState = [.. from.Select(l => l is null ? [] : l.ToArray())];
    }

    public IReadOnlyList<AnimatorState> States { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    internal int DefaultIndex { get; }

    internal int[] TargetOf { get; }

    internal int[] FromAny { get; }

    internal int[][] FromState { get; }

    /// <summary>The index of the state named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => byName.TryGetValue(name, out var i) ? i : -1;

    private int Find(string name) =>
        byName.TryGetValue(name, out var i) ? i : throw new ArgumentException($"No state is named '{name}'.");
}
