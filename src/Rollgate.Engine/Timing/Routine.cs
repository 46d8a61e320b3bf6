/*
 * Drives a stack of iterators whose top one is the innermost running. Step returns at once while
 * the last wait is unmet; otherwise it advances the top iterator, pushing nested steps and popping
 * finished ones, until one yields a real wait. Stop may come from outside or from within a step.
 */
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Timing;

/// <summary>A running step-wise routine, hosted by a component. Nested waits stack up inside it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> stack = new();
    private readonly RoutineRunner runner;
    /// <summary>
    /// Starts as the default, a frame wait, so the first Step runs at once.
    /// </summary>
    private Wait waiting;
    private double resumeAt;

    internal Routine(RoutineRunner runner, Component? host, IEnumerator<Wait> steps)
    {
        this.runner = runner;
        Host = host;
        stack.Push(steps);
    }

    public Component? Host { get; }

    /// <summary>True until the routine has run its last step or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// The runner skips a routine in this frame, as Start has already run its first step.
    /// </summary>
    internal int StartedFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // Runs the finally blocks of suspended iterators, innermost first.
        foreach (var e in stack) e.Dispose();
        stack.Clear();
        runner.Forget(this);
    }

    /// <summary>Runs steps until the routine waits or ends. Returns false once it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning) return false;
        if (!Ready(clock)) return true;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch
            {
                Stop();
                throw;
            }
            // The step may have stopped this routine, which has already emptied the stack.
            if (!IsRunning) return false;
            if (!more)
            {
                // The outer iterator goes on in this same call, so ending a nested one costs no
                // frame.
                stack.Pop().Dispose();
                continue;
            }
            var wait = top.Current;
            if (wait.kind == Wait.Kind.Nested && wait.nested is not null)
            {
                stack.Push(wait.nested);
                continue;
            }
            waiting = wait;
            // Counted from the current frame: Seconds(0.5) yielded at 2.0 resumes in the first
            // frame at or after 2.5.
            resumeAt = wait.kind switch
            {
                Wait.Kind.Seconds => clock.TimeAsDouble + wait.seconds,
                Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble + wait.seconds,
                _ => 0,
            };
            if (wait.kind is Wait.Kind.Seconds or Wait.Kind.RealSeconds && wait.seconds <= 0) waiting = Wait.Frame;
            return true;
        }
        IsRunning = false;
        return false;
    }

    /// <summary>
    /// An Until condition is first asked on the next Step, not when it is yielded.
    /// </summary>
    private bool Ready(Clock clock) => waiting.kind switch
    {
        Wait.Kind.Seconds => clock.TimeAsDouble >= resumeAt - 1e-9,
        Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble >= resumeAt - 1e-9,
        Wait.Kind.Until => waiting.condition!(),
        Wait.Kind.Routine => !waiting.routine!.IsRunning,
        _ => true,
    };
}
