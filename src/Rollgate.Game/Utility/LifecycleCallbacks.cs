using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Turns the moments of its own life into scene-bound calls.</summary>
public sealed class LifecycleCallbacks : Component
{
    public CallbackList? OnCreatedCallback;
    public CallbackList? OnActivatedCallback;
    public CallbackList? OnFirstFrameCallback;
    public CallbackList? OnDeactivatedCallback;
    public CallbackList? OnEndOfLifeCallback;

    /// <summary>The window took the keyboard and pointer, or gave them to another.</summary>
    public CallbackList? OnFocusGainedCallback;
    public CallbackList? OnFocusLostCallback;

    protected override void OnCreated() => OnCreatedCallback?.Invoke();

    protected override void OnActivated() => OnActivatedCallback?.Invoke();

    protected override void OnFirstFrame() => OnFirstFrameCallback?.Invoke();

    protected override void OnDeactivated() => OnDeactivatedCallback?.Invoke();

    protected override void OnEndOfLife() => OnEndOfLifeCallback?.Invoke();

    protected override void OnApplicationFocus(bool focused) =>
        (focused ? OnFocusGainedCallback : OnFocusLostCallback)?.Invoke();
}
