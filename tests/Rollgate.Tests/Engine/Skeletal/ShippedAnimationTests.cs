/*
 * Loads the shipped skeleton files through SkeletonLibrary and checks them against the names,
 * skins and sprites listed here. Files drives the loading test and also supplies the file names
 * for the sprite inventory, so a row added there widens both. The rails get a test of their own
 * for their slots and ball skins. A change to the animation content can fail these tests without
 * any change in code.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Tests.Engine.Skeletal;

/// <summary>The skeletons under content/animations, which the screens call by these names.</summary>
public sealed class ShippedAnimationTests
{
    /// <summary>
    /// A row holds a file name without its extension, animations it must have and skins it must
    /// have. Names beyond these are allowed, since the test only looks the listed ones up.
    /// </summary>
    public static TheoryData<string, string[], string[]> Files => new()
    {
        { "rails", ["animation", "completed", "fail", "newBall", "newBall_loop"], ["default", "rails/candy", "rails/Ball_101"] },
        { "titles", ["in", "idle", "out"], ["complete", "newBall", "fail", "failBall", "failNode", "failCannon"] },
        { "buttons", ["idle", "attention", "press", "pressed", "appear"], ["continue", "video", "retry", "undo"] },
        { "progress", ["load_1", "load_2", "load_3", "win_1", "win_2", "win_3", "lose_1", "lose_2", "lose_3"], ["default"] },
        { "gallery", ["start", "idle"], ["default"] },
    };

    [Theory, MemberData(nameof(Files))]
    public void A_shipped_skeleton_loads_from_the_content_folder_with_its_named_animations_and_skins(string file,
        string[] animations, string[] skins)
    {
        using var app = new App();
        var data = SkeletonLibrary.Of(app).Get($"animations/{file}.json").GetSkeletonData();

        foreach (var name in animations) Assert.NotNull(data.FindAnimation(name));
        foreach (var name in skins) Assert.NotNull(data.FindSkin(name));
        // A second request must return the same object, so the data is read once and shared within
        // an app.
        Assert.Same(data, SkeletonLibrary.Of(app).Get($"animations/{file}.json").GetSkeletonData());
        // Every animation plays through on every skin without a slot losing its way.
        var skeleton = new Skeleton(data);
        // One skeleton and one state serve all skins and animations, so a new animation starts
        // from the pose the last one left.
        var state = new AnimationState(data);
        foreach (var skin in data.Skins)
        {
            skeleton.SetSkin(skin);
            foreach (var a in data.Animations)
            {
                state.SetAnimation(0, a, false);
                // Ten steps of an eighth run to 1.25 times the duration, which also covers holding
                // the pose past the end.
                for (var t = 0; t < 10; t++)
                {
                    state.Update(a.Duration / 8);
                    state.Apply(skeleton);
                    skeleton.UpdateWorldTransform();
                    // Adding the values lets one check cover four: a NaN or an infinity in any of
                    // them makes the sum non-finite.
                    Assert.All(skeleton.Bones, b => Assert.True(float.IsFinite(b.WorldX + b.WorldY + b.A + b.D), b.Name));
                }
            }
        }
    }

    [Fact]
    public void The_rails_have_a_skin_for_every_ball_that_swaps_only_the_ball()
    {
        using var app = new App();
        var rails = SkeletonLibrary.Of(app).Get("animations/rails.json").GetSkeletonData();
        // The comparison includes order, so moving a slot in the file fails as surely as renaming
        // it.
        Assert.Equal(["leftBack_2", "rightBack_2", "leftBack_1", "rightBack_1", "base", "ball", "reflex", "leftFront_1",
            "rightFront_1", "end", "maskLeft", "maskRight"], rails.Slots.Select(s => s.Name));
        // The prefix also takes in rails/candy, which is one of the 101.
        var ballSkins = rails.Skins.Where(s => s.Name.StartsWith("rails/", StringComparison.Ordinal)).ToList();
        Assert.Equal(101, ballSkins.Count);
        var ball = rails.FindSlot("ball")!.Index;
        foreach (var skin in ballSkins)
        {
            // Single fails if a skin carries a second attachment, which would mean it changes more
            // than the ball.
            var (slot, attachment) = Assert.Single(skin.Attachments);
            // The sprite path follows from the skin's name: rails/Ball_101 must use ball-Ball_101.
            Assert.Equal((ball, "ball-" + skin.Name["rails/".Length..]), (slot, attachment.Path));
        }
    }

    [Fact]
    public void The_shipped_skeletons_draw_only_the_sprites_the_art_is_asked_for()
    {
        using var app = new App();
        // Paths starting with ball- come from the many ball skins and are dropped, except the
        // shared shadow and shine. Ordinal sorting keeps the order the same under any culture.
        var paths = Files.Select(row => (string)row[0])
            .SelectMany(f => SkeletonLibrary.Of(app).Get($"animations/{f}.json").GetSkeletonData().Skins)
            .SelectMany(s => s.Attachments.Select(a => a.Attachment.Path))
            .Where(p => !p.StartsWith("ball-", StringComparison.Ordinal) || p == "ball-shadow" || p == "ball-shine")
            .Distinct().Order(StringComparer.Ordinal);
        // The whole list is compared, so both a new sprite and one no longer used need an edit
        // here.
        Assert.Equal(["ball", "ball-shadow", "ball-shine", "button-gloss", "button-go", "button-undo", "gallery-banner",
            "gallery-title", "icon-retry", "icon-undo", "icon-video", "progress-dot", "progress-goal", "progress-line",
            "rail-back", "rail-end", "rail-fade", "rail-front", "rail-outer", "sparkle", "star", "title-blocked",
            "title-cannon", "title-complete", "title-crash", "title-fail", "title-glow", "title-newball"], paths);
    }
}
