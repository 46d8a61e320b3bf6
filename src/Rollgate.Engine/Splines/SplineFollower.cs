using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Splines;

/// <summary>
/// Moves its object along a spline at <see cref="FollowSpeed"/> world units per second of scaled time.
/// <para>It moves only in the fixed step, so a route ends on the same step at any frame rate; there it puts
/// the object exactly where the step leaves it, which is what physics sees. For drawing, its late-frame pass
/// puts the object between the places of the last two steps, as far as time has run into the next step
/// (<see cref="Timing.Clock.FixedStepFraction"/>), so that motion is smooth at frame rates above the step
/// rate. The drawn place lags the exact one by less than a step. When following stops, by
/// <see cref="Follow"/> or by disabling the component, the object goes back to the exact place.</para>
/// </summary>
public sealed class SplineFollower : Component
{
    private const double AtEnd = 1e-9;
    private Spline? spline;
    private double percent;
    private double previousPercent;
    private bool follow;
    private bool drawnBetweenSteps;

    public Spline? Spline
    {
        get => spline;
        set
        {
            spline = value;
            previousPercent = percent;
        }
    }

    /// <summary>World units per second of scaled time; negative runs back towards the beginning.</summary>
    public float FollowSpeed { get; set; } = 1;

    public SplineWrap Wrap { get; set; } = SplineWrap.Clamp;

    /// <summary>Whether the object is also turned so that its +Z faces forward along the curve (whichever
    /// way it moves) with +Y up.</summary>
    public bool ApplyRotation { get; set; } = true;

    /// <summary>Called when the follower moving forward arrives at the end, with the percent it is at.
    /// A follower that is already at the end and keeps following forward is not called again.</summary>
    public CallbackList<double> OnEndReached { get; } = new();

    /// <summary>Called when the follower moving back arrives at the beginning, with the percent it is at.</summary>
    public CallbackList<double> OnBeginningReached { get; } = new();

    public bool Follow
    {
        get => follow;
        set
        {
            if (follow == value) return;
            follow = value;
            previousPercent = percent;
            if (!value) ReturnToStep();
        }
    }

    /// <summary>The share of the spline's length covered, 0 to 1. Setting it moves the object there at once.</summary>
    public double Percent
    {
        get => percent;
        set => SetPercent(value);
    }

    public void SetPercent(double value)
    {
        percent = Math.Clamp(value, 0, 1);
        previousPercent = percent;
        if (HasRoute) Place(percent, exact: true);
    }

    private bool HasRoute => spline.Exists() && spline.Length > 0;

    protected override void OnActivated() => previousPercent = percent;

    protected override void OnDeactivated() => ReturnToStep();

    protected override void OnPhysicsStep()
    {
        previousPercent = percent;
        if (!follow || FollowSpeed == 0 || !HasRoute) return;
        var from = percent;
        var next = from + FollowSpeed * (double)Time.FixedDeltaTime / spline!.Length;
        var reachedEnd = false;
        var reachedBeginning = false;
        if (next >= 1 - AtEnd && FollowSpeed > 0)
        {
            reachedEnd = from < 1 - AtEnd || Wrap != SplineWrap.Clamp;
            switch (Wrap)
            {
                case SplineWrap.Loop:
                    next -= Math.Floor(next);
                    // Drawn from just before the beginning, not back across the whole curve.
                    previousPercent = from - 1;
                    break;
                case SplineWrap.PingPong:
                    next = Math.Max(0, 2 - next);
                    FollowSpeed = -FollowSpeed;
                    break;
                default:
                    next = 1;
                    break;
            }
        }
        else if (next <= AtEnd && FollowSpeed < 0)
        {
            reachedBeginning = from > AtEnd || Wrap != SplineWrap.Clamp;
            switch (Wrap)
            {
                case SplineWrap.Loop:
                    next -= Math.Floor(next);
                    previousPercent = from + 1;
                    break;
                case SplineWrap.PingPong:
                    next = Math.Min(1, -next);
                    FollowSpeed = -FollowSpeed;
                    break;
                default:
                    next = 0;
                    break;
            }
        }
        percent = next;
        Place(percent, exact: true);
        // Called last: a callback may stop, move or re-aim the follower.
        if (reachedEnd) OnEndReached.Invoke(percent);
        if (reachedBeginning) OnBeginningReached.Invoke(percent);
    }

    protected override void OnLateFrame()
    {
        if (!follow || previousPercent == percent || !HasRoute) return;
        var between = previousPercent + (percent - previousPercent) * Time.FixedStepFraction;
        if (Wrap == SplineWrap.Loop) between -= Math.Floor(between);
        Place(between, exact: false);
    }

    private void ReturnToStep()
    {
        if (drawnBetweenSteps && HasRoute) Place(percent, exact: true);
    }

    private void Place(double at, bool exact)
    {
        var sample = spline!.Evaluate(at);
        Transform.Position = sample.Position;
        if (ApplyRotation) Transform.Rotation = sample.Rotation;
        drawnBetweenSteps = !exact;
    }
}
