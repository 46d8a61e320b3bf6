using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cameras;

/// <summary>
/// Tells when the view starts and stops blending between two virtual cameras: one call on the first frame of a
/// blend and one on the first frame after it. Sits on the main camera, beside its brain. The handler lists are
/// one per run of the game, shared by every instance.
/// </summary>
public sealed class CheckForCameraBlending : Component
{
    public delegate void CameraBlendStarted();

    public delegate void CameraBlendFinished();

    private CameraBrain? cameraRigBrain;
    private bool wasBlendingLastFrame;

    public static event CameraBlendStarted? OnCameraBlendStarted
    {
        add => Handlers.Started += value;
        remove => Handlers.Started -= value;
    }

    public static event CameraBlendFinished? OnCameraBlendFinished
    {
        add => Handlers.Finished += value;
        remove => Handlers.Finished -= value;
    }

    // The lists live in the running app, so that games side by side in one process do not hear each other.
    private static Lists Handlers => App.Current.Service(static _ => new Lists());

    protected override void OnCreated() => cameraRigBrain = GetComponent<CameraBrain>();

    protected override void OnFirstFrame() => wasBlendingLastFrame = false;

    protected override void OnEveryFrame()
    {
        var blending = cameraRigBrain?.IsBlending ?? false;
        if (blending && !wasBlendingLastFrame) Handlers.Started?.Invoke();
        else if (!blending && wasBlendingLastFrame) Handlers.Finished?.Invoke();
        wasBlendingLastFrame = blending;
    }

    private sealed class Lists
    {
        public CameraBlendStarted? Started;
        public CameraBlendFinished? Finished;
    }
}
