using Rollgate.Cameras;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Keeps the heads-up display over the play area: the whole height of the screen, and no wider than the widest
/// shape the play area takes. In a wider window the sky fills the sides, so the display scales with the height
/// alone and its buttons stay beside the board, inside the bands above and below it, rather than at the far
/// corners of the window.
/// </summary>
public sealed class HudPlayArea : Component
{
    public required Canvas canvas;
    public float widestAspect = BoardFraming.WidestAspect;

    /// <summary>How the canvas scales on a screen no wider than the play area: halfway between width and
    /// height.</summary>
    public float match = 0.5f;

    private int fittedVersion = -1;

    protected override void OnActivated() => Fit();

    protected override void OnEveryFrame() => Fit();

    private void Fit()
    {
        var screen = App.Screen;
        if (screen.Version == fittedVersion) return;
        fittedVersion = screen.Version;
        canvas.MatchWidthOrHeight = screen.Aspect > widestAspect ? 1 : match;
        canvas.Refresh();
        var size = canvas.Size;
        var area = new Vector2(MathF.Min(size.X, size.Y * widestAspect), size.Y);
        ((RectTransform)Transform).Place(HudElements.Centre, Vector2.Zero, area);
    }
}
