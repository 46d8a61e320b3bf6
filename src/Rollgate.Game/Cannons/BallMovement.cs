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
    public bool isMoving;

    public void Init(Spline spline, PusherCell _pusherCell, BallManager ballManager) => _ballManager = ballManager;

    public void StartMove()
    {
        isMoving = true;
        follower.SetPercent(0);
        follower.FollowSpeed = ballSpeed.Value;
        follower.Follow = true;
    }

    public void StopMove()
    {
        isMoving = false;
        follower.Follow = false;
    }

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
        StopMove();
        follower.Enabled = false;
        rb.Velocity = Transform.Forward * ballSpeed.Value;
        isMoving = true;
        onBallSlidesAway.Raise();
        if (!isGamePlayStarted.Value) return;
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
        onResetFinished = null;
        finished?.Invoke();
    }

    public void OnGameStartedChanged(bool isStarted) { }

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
