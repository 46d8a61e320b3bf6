using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Scales a canvas of centred panels so that its whole reference layout stays on screen: by the width in a window
/// narrower than the layout, by the height in a wider one. A blend of the two would let a panel made for the
/// reference width run past the sides of a tall, narrow window, its close button with it.
/// </summary>
public sealed class CanvasFit : Component
{
    public required Canvas canvas;

    private int fittedVersion = -1;

    protected override void OnActivated() => Fit();

    protected override void OnEveryFrame() => Fit();

    private void Fit()
    {
        var screen = App.Screen;
        if (screen.Version == fittedVersion) return;
        fittedVersion = screen.Version;
        var reference = canvas.ReferenceResolution;
        canvas.MatchWidthOrHeight = screen.Aspect < reference.X / reference.Y ? 0 : 1;
        canvas.Refresh();
    }
}
