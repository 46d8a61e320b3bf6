using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>The selected ball on the gallery button. A new selection restarts the level, so each level's load
/// shows it afresh.</summary>
public sealed class HudSelectedBall : Component
{
    public required BallsGalleryData galleryData;
    public required Image image;
    public required Func<BallData?, Sprite> ballIcon;

    /// <summary>The ball shown now.</summary>
    public BallData? shown;

    /// <summary>Bound to the level being loaded.</summary>
    public void OnLevelLoaded()
    {
        var balls = galleryData.Balls;
        var selected = galleryData.selectedBall;
        // As the board does: a stored selection that names no ball shows the first.
        shown = balls.Count == 0 ? null : balls[selected >= 0 && selected < balls.Count ? selected : 0];
        image.Sprite = ballIcon(shown);
    }

    protected override void OnFirstFrame() => OnLevelLoaded();
}
