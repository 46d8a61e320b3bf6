using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Utility;

/// <summary>
/// A run of a set length in scaled game time on a host component, with a call at its start, calls with the
/// time elapsed every frame or every <c>step</c> seconds, and a call at its end. The last progress call always
/// reports exactly the length. A run waits at least one frame, and the report of its last frame inside the loop
/// can pass the length before the final report brings it back.
/// </summary>
public sealed class BetterRoutine
{
    private Routine? _routine;
    private bool _running;
    private readonly Component _behaviour;
    private float _delay;
    private float _time;
    private float _step;
    private Action? _startCallback;
    private Action<float>? _actionCallback;
    private Action? _endCallback;

    /// <summary>Keeps the values; nothing starts until <see cref="Start"/>.</summary>
    public BetterRoutine(Component behaviour, float delay, float step, Action? startCallback,
        Action<float>? actionCallback, Action? endCallback)
    {
        _behaviour = behaviour;
        _delay = delay;
        _step = step;
        _startCallback = startCallback;
        _actionCallback = actionCallback;
        _endCallback = endCallback;
    }

    public float Duration => _delay;

    /// <summary>True from the first step until the end callback has run; a stop leaves it as it was.</summary>
    public bool IsRunning => _running;

    public static BetterRoutine CreateRoutine(Component behaviour, float delay, float step, Action? startCallback,
        Action<float>? actionCallback, Action? endCallback)
    {
        var routine = new BetterRoutine(behaviour, delay, step, startCallback, actionCallback, endCallback);
        routine.Start();
        return routine;
    }

    public static BetterRoutine CreateRoutine(Component behaviour, float delay, Action? callback) =>
        CreateRoutine(behaviour, delay, 0, null, null, callback);

    /// <summary>A running execution reads the new values from its next frame on.</summary>
    public void UpdateTiming(float delay, float step)
    {
        _delay = delay;
        _step = step;
    }

    public void SetStartCallback(Action? callback) => _startCallback = callback;

    public void SetActionCallback(Action<float>? callback) => _actionCallback = callback;

    public void SetEndCallback(Action? callback) => _endCallback = callback;

    /// <summary>Starts an execution. A second start runs a second one beside the first, over the same fields.</summary>
    public void Start() => _routine = _behaviour.StartRoutine(Execute());

    /// <summary>Ends the latest execution without any callback.</summary>
    public void Stop() => _behaviour.StopRoutine(_routine);

    private IEnumerator<Wait> Execute()
    {
        _running = true;
        _time = 0;
        _startCallback?.Invoke();
        var clock = _behaviour.Time;
        if (_step <= 0)
        {
            while (_time <= _delay)
            {
                yield return Wait.Frame;
                _time += clock.DeltaTime;
                _actionCallback?.Invoke(_time);
            }
        }
        else
        {
            var counter = 0f;
            while (_time <= _delay)
            {
                yield return Wait.Frame;
                counter += clock.DeltaTime;
                _time += clock.DeltaTime;
                if (counter >= _step)
                {
                    counter = 0;
                    _actionCallback?.Invoke(_time);
                }
            }
        }
        _actionCallback?.Invoke(_delay);
        _endCallback?.Invoke();
        _running = false;
    }
}
