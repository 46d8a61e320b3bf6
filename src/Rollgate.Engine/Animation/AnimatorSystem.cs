using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Animation;

/// <summary>
/// Runs the app's active animators in the animation stage, after routines and delayed calls and before the late
/// components, so a trigger set in a component's frame shows in the same frame. An animator that an event switches
/// off leaves a hole that is closed after the walk.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly App app;
    private readonly List<Animator?> animators = [];
    private int holes;

    public AnimatorSystem(App app)
    {
        this.app = app;
        app.AddToFrame(FramePhase.Animation, Run);
    }

    public int Count => animators.Count - holes;

    internal void Add(Animator animator)
    {
        if (animator.slot >= 0) return;
        animator.slot = animators.Count;
        animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        if (animator.slot < 0) return;
        animators[animator.slot] = null;
        animator.slot = -1;
        holes++;
    }

    private void Run()
    {
        var time = app.Time;
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (animator is null) continue;
            try { animator.Advance(animator.UseRealTime ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception e) { app.Log.Error($"Animator on '{animator.Name}' failed: {e.Message}", e); }
        }
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < animators.Count; r++)
        {
            var animator = animators[r];
            if (animator is null) continue;
            animator.slot = w;
            animators[w++] = animator;
        }
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }
}
