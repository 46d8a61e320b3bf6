/*
 * Checks that progress saved under older keys is carried over into the current keys and the ball
 * gallery. Adding the migration component to a scene object is enough to run it, and its outcome
 * is read from the store, the gallery and the info log. The key qv_resume_from_checked marks a
 * store as handled, so a later run on it skips. The last test covers a separate restore, called by
 * hand on the tap target, which reads another key and counts differently.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;
using Rollgate.Skins;
using Rollgate.Startup;
using Rollgate.Tests.Kit;

namespace Rollgate.Tests.Game.Startup;

public sealed class MigrationTests
{
    private static BallsGalleryData Gallery(int balls)
    {
        var gallery = new BallsGalleryData { currentLevel = new VariableAsset<int>() };
        for (var i = 0; i < balls; i++) gallery.Balls.Add(new BallData { id = "ball" + i });
        return gallery;
    }

    /// <summary>Runs the migration on <paramref name="store"/> and returns its log lines.</summary>
    private static (List<string> Lines, BallsGalleryData Gallery) Migrate(KeyValueStore store, int balls = 5)
    {
        // The app goes away on return but the store is the caller's, so a test can migrate the
        // same store twice. The log lines are copied into a list before that.
        using var kit = new KitApp(store);
        var gallery = Gallery(balls);
        kit.Object("migration").Add(new QV_ResumeFromOldVersion { galleryData = gallery });
        return ([.. kit.Lines(LogKind.Info)], gallery);
    }

    /// <summary>
    /// One letter for each ball in gallery order, so EEE-- means the first three of five are
    /// equipped.
    /// </summary>
    private static string Equipped(BallsGalleryData gallery) =>
        string.Concat(gallery.Balls.Select(b => b.GetBallState() == BallState.Equiped ? "E" : "-"));

    [Fact]
    public void A_fresh_install_is_marked_checked_and_changes_nothing_else_and_a_second_start_skips()
    {
        var store = new KeyValueStore();
        var (lines, gallery) = Migrate(store);
        Assert.Equal(["QV_ResumeChecker:Check for first time", "QV_ResumeChecker:The user is a new user!!!"], lines);
        Assert.Equal(["qv_resume_from_checked"], store.Keys);
        Assert.Equal("-----", Equipped(gallery));

        // An older level is written only after the first run. Without the mark it would now be
        // restored, so the missing qv_current_level shows that the check was skipped.
        store.SetInt("QV_currentLevel", 9);
        (lines, _) = Migrate(store);
        Assert.Equal(["QV_ResumeChecker:SKIP!!!! already checked"], lines);
        Assert.False(store.HasKey("qv_current_level"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-4, 1)]
    [InlineData(7, 7)]
    public void An_older_level_is_restored_as_the_level_to_load_and_never_below_one(int older, int restored)
    {
        var store = new KeyValueStore();
        store.SetInt("QV_currentLevel", older);
        var (lines, _) = Migrate(store);
        Assert.Equal(restored, store.GetInt("qv_current_level"));
        // The log names the restored level, not the stored one: for an older level of -4 it ends
        // in 1.
        Assert.Contains("QV_ResumeChecker:Found an Old user so restore his level which was: " + restored, lines);
        Assert.Equal(1, store.GetInt("qv_resume_from_checked"));
    }

    /// <summary>
    /// The stored count works as the index of the last ball: 3 equips balls 0 to 3, which is four
    /// of them, and selects 3. A count of 40 is held to 4, the last of five, and -1 equips none and
    /// selects 0.
    /// </summary>
    [Theory]
    [InlineData(3, "EEEE-", 3)]
    [InlineData(0, "E----", 0)]
    [InlineData(4, "EEEEE", 4)]
    [InlineData(40, "EEEEE", 4)]
    [InlineData(-1, "-----", 0)]
    public void An_older_ball_count_equips_the_first_balls_within_the_gallery_and_selects_the_last_of_them(int count,
        string equipped, int selected)
    {
        var store = new KeyValueStore();
        store.SetInt("KEY_balls_Collected", count);
        var (lines, gallery) = Migrate(store);
        // The log repeats the raw count, 40 or -1 included, before it is held to the gallery.
        Assert.Contains($"QV_ResumeChecker:User has already unlocked {count}balls from prev version!!!", lines);
        Assert.Equal(equipped, Equipped(gallery));
        // The default of -99 tells a key that was never written from a stored 0.
        Assert.Equal(selected, store.GetInt("SelectedBall", -99));
        Assert.Equal(selected, gallery.selectedBall);
    }

    /// <summary>
    /// Here the stored number is a true count: 3 equips three balls, where the migration above
    /// equips four. The selection is 1 for the counts 3 and 9, and 0 for 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(3, "EEE--", 1)]
    [InlineData(1, "E----", 0)]
    [InlineData(0, "-----", 0)]
    [InlineData(9, "EEEEE", 1)]
    public void The_older_restore_on_the_tap_target_equips_the_stored_ball_count_and_selects_an_owned_ball(int count,
        string equipped, int selected)
    {
        var store = new KeyValueStore();
        store.SetInt("BallCount", count);
        using var kit = new KitApp(store);
        var gallery = Gallery(5);
        kit.Object("node").Add(new Rollgate.Rules.ObjectClickable { galleryData = gallery }).UnLockOldBalls();
        Assert.Equal(equipped, Equipped(gallery));
        Assert.Equal(selected, store.GetInt("SelectedBall"));
    }
}
