namespace Rollgate.Engine.Animation;

/// <summary>
/// Writes a controller tersely. The first state is the default unless <see cref="Default"/> names another.
/// <code>
/// new AnimatorControllerBuilder()
///     .State("Idle", idle)
///     .Once("Shoot", "Shoot", shoot, returnTo: "Idle")
///     .Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private string? defaultState;

    public AnimatorControllerBuilder State(string name, AnimationClip clip, float speed = 1)
    {
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorControllerBuilder Default(string name)
    {
        defaultState = name;
        return this;
    }

    public AnimatorControllerBuilder Transition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorControllerBuilder OnTrigger(string from, string trigger, string to, float fade = 0) =>
        Transition(new AnimatorTransition(from, to, Trigger: trigger, Fade: fade));

    /// <summary>From whatever state plays to <paramref name="to"/> when <paramref name="trigger"/> is set; it also
    /// restarts <paramref name="to"/> when that is the state playing.</summary>
    public AnimatorControllerBuilder AnyOnTrigger(string trigger, string to, float fade = 0) =>
        Transition(new AnimatorTransition(null, to, Trigger: trigger, Fade: fade));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once it has played
    /// <paramref name="exitTime"/> lengths of its clip.</summary>
    public AnimatorControllerBuilder AfterExit(string from, string to, float exitTime = 1, float fade = 0) =>
        Transition(new AnimatorTransition(from, to, ExitTime: exitTime, Fade: fade));

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> while all the conditions hold.</summary>
    public AnimatorControllerBuilder When(string? from, string to, float fade, params AnimatorCondition[] conditions) =>
        Transition(new AnimatorTransition(from, to, Fade: fade, Conditions: conditions));

    /// <summary>A reaction: <paramref name="trigger"/> plays <paramref name="clip"/> as state <paramref name="name"/>
    /// from any state, which then goes back to <paramref name="returnTo"/>.</summary>
    public AnimatorControllerBuilder Once(string trigger, string name, AnimationClip clip, string returnTo,
        float fade = 0.04f) =>
        State(name, clip).AnyOnTrigger(trigger, name, fade).AfterExit(name, returnTo, 1, fade);

    public AnimatorController Build() => new(states, transitions, defaultState);
}
