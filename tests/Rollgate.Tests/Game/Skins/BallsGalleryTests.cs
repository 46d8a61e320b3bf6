/*
 * Checks how a gallery of balls moves each ball from locked to unlocked to owned, and what it
 * writes to the store on the way. Each test builds a small gallery through one helper, sets the
 * shared level value, calls one of the gallery's checks and reads back the states. Balls are freed
 * either by the level reached or by how many balls are owned. The gallery must be loaded before
 * its states are read, and the helper does this for every test.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Skins;

namespace Rollgate.Tests.Game.Skins;

public sealed class BallsGalleryTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so every case has its
    /// own app with an empty store.
    /// </summary>
    private readonly App app = new();
    /// <summary>
    /// Every gallery in a test holds this same object, so setting its value changes the level they
    /// see.
    /// </summary>
    private readonly VariableAsset<int> level = new();

    /// <summary>A gallery of one owned first ball followed by the given balls, each with a fixed id, loaded from the store.</summary>
    private BallsGalleryData Gallery(params (BallLockType Type, int Value, BallState State)[] balls)
    {
        var gallery = new BallsGalleryData { currentLevel = level };
        // The first ball takes index 0, so the ball given at position i stands at index i + 1.
        gallery.Balls.Add(Ball(0, BallLockType.Level, 0, BallState.Equiped));
        for (var i = 0; i < balls.Length; i++) gallery.Balls.Add(Ball(i + 1, balls[i].Type, balls[i].Value, balls[i].State));
        // Loading comes after all balls are added, since it fills in the saved states of those in
        // the list.
        gallery.LoadData();
        gallery.LoadSelectedBall();
        return gallery;
    }

    /// <summary>
    /// The id depends only on the index: ball 1 ends in 000000000001. A second gallery built in the
    /// same test therefore finds what the first one stored. The states given here are the
    /// designer's, used when the store has none.
    /// </summary>
    private static BallData Ball(int i, BallLockType type, int value, BallState state) => new()
    {
        id = $"00000000-0000-4000-8000-{i:000000000000}",
        name = $"ball {i}",
        currentBallState = state,
        unLockedState = BallUnLockedState.UnLockedRV,
        equippedState = BallEquippedState.UnSelected,
        unLockData = new BallLockData { lockType = type, value = value },
        material = new Template($"skin {i}", _ => { }),
    };

    [Fact]
    public void With_nothing_stored_every_ball_has_its_designer_states_and_the_first_is_worn()
    {
        var gallery = Gallery((BallLockType.Level, 3, BallState.Locked), (BallLockType.BallsNumber, 1, BallState.UnLocked));
        Assert.Equal([BallState.Equiped, BallState.Locked, BallState.UnLocked], gallery.Balls.Select(b => b.GetBallState()));
        // The saved fields take over the designer's values when no key is found.
        Assert.All(gallery.Balls, b => Assert.Equal((BallUnLockedState.UnLockedRV, BallEquippedState.UnSelected), (b.unLockedStateSaved, b.equippedStateSaved)));
        Assert.Equal(0, gallery.selectedBall);
        Assert.Same(gallery.Balls[0].material, gallery.GetCurrentBall());
    }

    [Fact]
    public void The_states_are_stored_under_the_id_followed_directly_by_their_names()
    {
        var gallery = Gallery((BallLockType.Level, 3, BallState.Locked));
        var ball = gallery.Balls[1];
        // A full GUID with its dashes has 36 characters, and the state's name follows it with no
        // separator.
        Assert.Equal(36, ball.id.Length);
        ball.SetBallStateState(BallState.UnLocked);
        ball.SetBallUnLockedStateState(BallUnLockedState.UnLockedFree);
        ball.SetBallEquippedStateState(BallEquippedState.Selected);
        gallery.SaveSelectedBall(1);
        // The whole store is compared, so a key written by loading, or for the untouched first
        // ball, would fail too. The numbers are the enum values as saved: renumbering UnLocked,
        // UnLockedFree or Selected would misread existing saves.
        Assert.Equal(
            new Dictionary<string, int>
            {
                [ball.id + "currentBallState"] = 1,
                [ball.id + "unLockedState"] = 2,
                [ball.id + "equippedState"] = 1,
                ["SelectedBall"] = 1,
            },
            app.Store.Keys.ToDictionary(k => k, k => app.Store.GetInt(k)));

        // Its designer state is Locked again, so the states read below can only come from the
        // store.
        var again = Gallery((BallLockType.Level, 3, BallState.Locked));
        Assert.Equal((BallState.UnLocked, BallUnLockedState.UnLockedFree, BallEquippedState.Selected, 1),
            (again.Balls[1].GetBallState(), again.Balls[1].unLockedStateSaved, again.Balls[1].equippedStateSaved, again.selectedBall));
        Assert.Same(again.Balls[1].material, again.GetCurrentBall());
    }

    [Fact]
    public void While_a_level_is_played_the_gallery_frees_one_ball_of_an_earlier_level_per_call()
    {
        level.Value = 6;
        var gallery = Gallery((BallLockType.Level, 3, BallState.Locked), (BallLockType.Level, 6, BallState.Locked));
        // At level 6 the ball of level 3 is behind the player and is freed. The ball of level 6 is
        // not, as 6 is not below 6, so the next call returns null.
        Assert.Same(gallery.Balls[1], gallery.CheckUnLockedBallsAtLevel(false, false, false));
        Assert.Equal(BallState.UnLocked, gallery.Balls[1].GetBallState());
        Assert.Null(gallery.CheckUnLockedBallsAtLevel(false, false, false));
        Assert.Equal(BallState.Locked, gallery.Balls[2].GetBallState());
        Assert.Equal(0, gallery.selectedBall);
        // The ball still locked for the current level is the one the level's end can offer.
        Assert.Same(gallery.Balls[2], gallery.GetCurrentBallToUnLockedAtLevel());
    }

    [Fact]
    public void Winning_the_level_a_ball_waits_for_owns_selects_and_stores_it()
    {
        level.Value = 6;
        var gallery = Gallery((BallLockType.Level, 6, BallState.Locked));
        // With all three flags true the ball's own level is enough: 6 at level 6, and it goes
        // straight from Locked to owned.
        Assert.Same(gallery.Balls[1], gallery.CheckUnLockedBallsAtLevel(true, true, true));
        Assert.Equal(BallState.Equiped, gallery.Balls[1].GetBallState());
        // The default of -1 tells a missing key from a stored index.
        Assert.Equal((1, 1), (gallery.selectedBall, app.Store.GetInt("SelectedBall", -1)));
        Assert.Null(gallery.GetCurrentBallToUnLockedAtLevel());
    }

    [Fact]
    public void The_owned_count_leaves_out_the_first_ball()
    {
        var gallery = Gallery((BallLockType.Level, 1, BallState.Equiped), (BallLockType.Level, 1, BallState.Equiped),
            (BallLockType.Level, 1, BallState.UnLocked));
        // Three balls are owned with the first one: the method returns 3 - 1 = 2, while the field
        // holds all 3. The unlocked ball counts in neither.
        Assert.Equal(2, gallery.GetCurrentEquippedCount());
        Assert.Equal(3, gallery.currentEquippedCount);
    }

    [Theory]
    [InlineData(false, BallState.UnLocked, BallState.Locked)]
    [InlineData(true, BallState.Equiped, BallState.Equiped)]
    public void Owning_enough_balls_frees_the_next_and_an_owned_one_counts_for_the_one_after(bool equip, BallState first, BallState second)
    {
        // Two balls are owned besides the first, which meets the need of 2. Without equip that
        // ball is only unlocked, the count stays 2 and the ball needing 3 stays locked. With equip
        // it is owned at once, the count becomes 3 and the last ball follows in the same call.
        var gallery = Gallery((BallLockType.Level, 1, BallState.Equiped), (BallLockType.Level, 1, BallState.Equiped),
            (BallLockType.BallsNumber, 2, BallState.Locked), (BallLockType.BallsNumber, 3, BallState.Locked));
        gallery.CheckUnLockedBallsAtBallCollected(equip);
        Assert.Equal((first, second), (gallery.Balls[3].GetBallState(), gallery.Balls[4].GetBallState()));
    }

    public void Dispose() => app.Dispose();
}
