/*
 * Moves the ball in one of three ways: the follower carries it up the spline, the rigidbody's
 * velocity carries it past the end, or the follower runs backwards to return it to the cannon.
 * Init must come first, since the physics step and the spin do nothing without a ball manager. The
 * follower's end and beginning events switch between these ways, while the physics step watches
 * for walls short of or beyond the end and hands a hit to the ball's sensor, which stops the ball
 * through StopMove.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Splines;

namespace Rollgate.Cannons;

/// <summary>Drives a ball along its cannon's spline at the shared ball speed while its skin spins.</summary>
public sealed class BallMovement : Component
{
    public required SplineFollower follower;
    public required VariableAsset<float> ballSpeed;
    public required VoidEvent onBallReachedEnd;
    public required Rigidbody rb;
    public float speed;
    public float rotationSpeed = 2.2f;
    public Action? onResetFinished;
    public bool isReset;
    public required VariableAsset<bool> isGamePlayStarted;
    public required VoidEvent onBallSlidesAway;
    private BallManager? _ballManager;
    private PusherCell? pusherCell;
    /// <summary>
    /// True also off the spline and while rolling back, so the skin keeps spinning there.
    /// </summary>
    public bool isMoving;

    // Past the end of the spline, on the way to the wall that ends the path inside its last piece.
    private PathEnd? runningOn;
    private Vector3 runFrom, runHeading;

    public void Init(Spline spline, PusherCell _pusherCell, BallManager ballManager)
    {
        _ballManager = ballManager;
        pusherCell = _pusherCell;
    }

    public void StartMove()
    {
        runningOn = null;
        isMoving = true;
        follower.SetPercent(0);
        follower.FollowSpeed = ballSpeed.Value;
        follower.Follow = true;
    }

    public void StopMove()
    {
        runningOn = null;
        isMoving = false;
        follower.Follow = false;
    }

    /// <summary>
    /// Runs the follower backwards until OnBeginningReached calls the callback. The follower is
    /// enabled again because OnReachedEnd turns it off.
    /// </summary>
    public void ResetMovement(Action onFinishReset)
    {
        isReset = true;
        follower.Enabled = true;
        rb.Velocity = Vector3.Zero;
        follower.FollowSpeed = -ballSpeed.Value;
        follower.Follow = true;
        onResetFinished = onFinishReset;
        isMoving = true;
    }

    public void OnReachedEnd(double time)
    {
        if (_ballManager is { isInPocket: true }) return;
        // A path that ends against a wall stops the ball there; only an open end lets it slide off the track.
        var wall = pusherCell?.FindPathEnd();
        // Stop is the wall's distance from the spline's end: zero or less means the ball is
        // already there, a positive value leaves that much still to run.
        if (wall is { Stop: <= 0 } && _ballManager is not null)
        {
            _ballManager.ballSensor.MeetWall(wall.Value.Failure);
            return;
        }
        // StopMove clears runningOn and isMoving, so both are set only after it.
        StopMove();
        follower.Enabled = false;
        rb.Velocity = Transform.Forward * ballSpeed.Value;
        isMoving = true;
        if (wall is not null)
        {
            (runningOn, runFrom, runHeading) = (wall, Transform.Position, Transform.Forward);
            return;
        }
        onBallSlidesAway.Raise();
        if (!isGamePlayStarted.Value) return;
        // Recorded before the event is raised, so that its listeners can read the reason.
        _ballManager?.RecordFailure(BallFailure.OffTrack);
        onBallReachedEnd.Raise();
    }

    public void OnBeginningReached(double time)
    {
        if (!isReset) return;
        isReset = false;
        isMoving = false;
        follower.Follow = false;
        var finished = onResetFinished;
        // Cleared before the call, so a reset begun inside the callback keeps its own.
        onResetFinished = null;
        finished?.Invoke();
    }

    public void OnGameStartedChanged(bool isStarted) { }

    protected override void OnPhysicsStep()
    {
        if (_ballManager is null || !isMoving || isReset) return;
        if (runningOn is { } ahead)
        {
            // Distance is measured along the heading only; an overshoot within the step is put
            // back to exactly Stop.
            if (Vector3.Dot(Transform.Position - runFrom, runHeading) < ahead.Stop) return;
            Transform.Position = runFrom + runHeading * ahead.Stop;
            _ballManager.ballSensor.MeetWall(ahead.Failure);
            return;
        }
        // A path whose last piece is closed towards it: the ball stops at that piece's rail, short of the end.
        if (!follower.Follow || follower.FollowSpeed <= 0 || pusherCell?.pathEnd is not { Stop: < 0 } rail) return;
        var length = follower.Spline?.Length ?? 0;
        // Stop is negative here: -0.5 on a spline of length 10 gives 0.95. A zero length is
        // rejected below before the quotient is used.
        var stopAt = 1 + rail.Stop / length;
        if (length <= 0 || follower.Percent < stopAt) return;
        follower.SetPercent(stopAt);
        _ballManager.ballSensor.MeetWall(rail.Failure);
    }

    protected override void OnCreated()
    {
        follower.OnEndReached.Add(OnReachedEnd);
        follower.OnBeginningReached.Add(OnBeginningReached);
    }

    protected override void OnEndOfLife()
    {
        follower.OnEndReached.Remove(OnReachedEnd);
        follower.OnBeginningReached.Remove(OnBeginningReached);
    }

    protected override void OnEveryFrame()
    {
        if (!isMoving || _ballManager is null) return;
        var spin = Engine.Scenes.Angles.FromEuler(180 * rotationSpeed * Time.DeltaTime, 0, 0);
        _ballManager.meshParent.LocalRotation = spin * _ballManager.meshParent.LocalRotation;
    }
}
