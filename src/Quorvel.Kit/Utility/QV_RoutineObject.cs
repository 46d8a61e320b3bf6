using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Utility;

/// <summary>
/// One reusable routine kept as data (a drop's hop, say), which any component can run on itself with a subject
/// of type <typeparamref name="T"/>, and which reports when it is done.
/// </summary>
public abstract class QV_RoutineObject<T> : DataAsset
{
    /// <summary>The work itself, hosted by <paramref name="caller"/>; each implementation counts real time
    /// instead of game time when <paramref name="unscaledTime"/> is set.</summary>
    public abstract IEnumerator<Wait> Routine(Component caller, T arg, bool unscaledTime);

    /// <summary>The work, then <paramref name="onComplete"/> in the same resumption as its last step.</summary>
    public IEnumerator<Wait> Routine(Component caller, T arg, bool unscaledTime, Action? onComplete)
    {
        yield return Wait.For(Routine(caller, arg, unscaledTime));
        onComplete?.Invoke();
    }

    /// <summary>Starts the work on <paramref name="runner"/>. Stopping the returned routine, or deactivating the
    /// runner, ends it without <paramref name="onComplete"/>.</summary>
    public Routine PlayRoutine(Component runner, T arg, bool unscaledTime, Action? onComplete) =>
        runner.StartRoutine(Routine(runner, arg, unscaledTime, onComplete));
}
