using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// While a view that covers the whole screen is fully shown, the board under it cannot be seen, so the board's
/// camera rests and only the view is drawn; it wakes again as soon as the view starts to fade.
/// </summary>
public sealed class BoardCover : Component
{
    public required CanvasGroup view;

    private Camera? resting;

    protected override void OnLateFrame()
    {
        var covered = view.IsActiveAndEnabled && view.Alpha >= 0.999f;
        if (covered && resting is null && Camera.Main(App) is { } camera)
        {
            camera.Enabled = false;
            resting = camera;
        }
        else if (!covered) Wake();
    }

    protected override void OnDeactivated() => Wake();

    private void Wake()
    {
        if (resting is null) return;
        if (resting.Exists()) resting.Enabled = true;
        resting = null;
    }
}
