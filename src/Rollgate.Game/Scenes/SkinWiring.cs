using Rollgate.Art.Meshes;
using Rollgate.Art.Skins;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Skins;

namespace Rollgate.Scenes;

/// <summary>The collection of ball skins read from content/skins.json, the models the board's balls wear and the
/// gallery's pictures, painted when first shown.</summary>
public static class SkinWiring
{
    public static BallsGalleryData Build(App app, GameAssets shared, MeshLibrary meshes, SkinPainter? painter = null)
    {
        var paint = painter ?? SkinPainter.Shared;
        var balls = SkinCatalog.ReadFile(Path.Combine(app.ContentRoot, SkinCatalog.FileName));
        var gallery = new BallsGalleryData { Name = "BallsGalleryData", currentLevel = shared.currentLevelIndex };
        foreach (var ball in balls)
        {
            var skin = ball.skinName.ToString();
            gallery.BallsTemplate.Add(Skin(skin, meshes, paint));
            gallery.BallsSprites.Add(null);
            ball.paintIcon = b => paint.Icon(b.skinName.ToString());
            gallery.Balls.Add(ball);
        }
        gallery.UpdateAssets();
        // The pictures are painted on other threads ahead of the gallery's first opening, and then go to the card.
        var skins = balls.Select(b => b.skinName.ToString()).ToList();
        _ = paint.WarmIcons(skins).ContinueWith(_ =>
        {
            foreach (var skin in skins) app.DrawList.Ahead.Enqueue(paint.Icon(skin).Texture);
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return gallery;
    }

    /// <summary>A ball's skin model: the ball mesh at the board's scale, wearing the skin's texture, which is
    /// painted the first time a ball wears it.</summary>
    public static Template Skin(string skin, MeshLibrary meshes, SkinPainter painter) => new("Skin " + skin, o =>
    {
        o.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
        o.Add(new MeshRenderer { Mesh = meshes.Ball(), SharedMaterial = painter.Material(skin) });
    });
}
