/*
 * Checks that textures are already in the draw list's Ahead queue before the screens that wear
 * them open. The two scene tests copy the queue right after the game starts and compare it with
 * the images found under a named ancestor; the last one warms an AnimationSpriteFinder on a bare
 * DrawList with no game running.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;
using Rollgate.Playtest;
using Rollgate.Skins;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>A screen's pictures go to the card before the screen first shows, not in the frame that opens it.</summary>
public sealed class ArtAheadTests
{
    [Theory]
    [InlineData("Level End")]
    [InlineData("Settings")]
    [InlineData("Gallery Root")]
    public void The_pictures_of_a_screen_not_yet_shown_are_queued_for_the_card_once_the_game_scene_is_built(string screen)
    {
        using var game = GameDriver.Start([Straight]);
        var queued = game.App.DrawList.Ahead.ToHashSet();
        var images = game.App.Scenes.FindAll<Image>(includeInactive: true).Where(i => Under(i, screen)).ToList();
        // The screen must still be hidden, or its pictures could have been queued by its showing.
        Assert.All(images, i => Assert.False(i.SceneObject.ActiveInHierarchy));
        var pictures = images.Where(i => i.ActiveSprite is not null).Select(i => i.ActiveSprite!.Texture).ToList();

        // Assert.All passes on an empty list, so this keeps a misnamed screen from passing
        // unchecked.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, texture => Assert.Contains(texture, queued));
    }

    [Fact]
    public void The_gallery_cards_built_at_its_opening_wear_pictures_queued_before_it()
    {
        using var game = GameDriver.Start([Straight]);
        // Copied before the press, so a picture first queued by the gallery's opening is missing
        // from the set and fails the test.
        var queued = game.App.DrawList.Ahead.ToHashSet();
        game.Press(((RectTransform)game.App.Scenes.FindFirst<SkinHudButton>()!.Transform).ScreenBounds.Center);
        Assert.True(game.RunUntil(() => game.App.Scenes.FindAll<BallUIManager>().Count > 0, 2));

        var images = game.App.Scenes.FindAll<Image>(includeInactive: true).Where(i => Under(i, "Shelves")).ToList();
        // The balls' own pictures are painted on other threads and queued as they are done.
        var art = images.Where(i => i.ActiveSprite is { } s && !s.Texture.Name.StartsWith("icon ", StringComparison.Ordinal))
            .Select(i => i.ActiveSprite!.Texture).Distinct().ToList();

        // Counts distinct textures, so one picture shared by every card is not enough.
        Assert.True(art.Count >= 3, $"only {art.Count} pictures on the cards");
        Assert.All(art, texture => Assert.Contains(texture, queued));
    }

    private static bool Under(Image image, string name)
    {
        // The walk starts at the image's own object, so an image that itself bears the name counts
        // too.
        for (var t = image.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Name == name) return true;
        return false;
    }

    [Fact]
    public async Task The_end_of_level_pictures_are_painted_ahead_queued_and_then_handed_out_as_they_were_painted()
    {
        var list = new DrawList();
        var font = Path.Combine(AppContext.BaseDirectory, "content", FontLibrary.ExtraBold);
        var finder = new AnimationSpriteFinder(new BallsGalleryData { currentLevel = new VariableAsset<int>() }, font);

        await finder.Warm(list);

        var queued = list.Ahead.ToList();
        Assert.Equal(AnimationSprites.Names.Length, queued.Count);
        // Find must return a texture that Warm queued; one painted anew on request would not be in
        // the list.
        Assert.All(AnimationSprites.Names, name => Assert.Contains(finder.Find(name)!.Texture, queued));
    }
}
