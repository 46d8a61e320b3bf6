/*
 * Checks how a level number becomes a level template, first on QV_LevelsSettings alone and then
 * through the level manager inside a running GameFlowFixture. Level numbers start at 1 and run
 * through the packs in order, 0 is the tutorial, and numbers past the last level cycle. The number
 * is kept in the store under "qv_current_level" and goes on counting, so it may exceed the number
 * of levels while the loaded template repeats. The fixture tests change the store or the level
 * index before the first frame, since that is when the first load begins.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.LevelManagement;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Builds packs of the given sizes whose templates are named "pack-level", with the pack
    /// counted from 0 and the level from 1. Sizes 3 and 2 give 0-1, 0-2, 0-3, 1-1, 1-2, which are
    /// levels 1 to 5.
    /// </summary>
    private static QV_LevelsSettings Packs(int loopFrom, params int[] sizes) => new()
    {
        tutorialLevel = new Template("tutorial", _ => { }),
        loopFromLevel = loopFrom,
        levelPacks = [.. sizes.Select((n, p) => new QV_LevelPack
        {
            levels = [.. Enumerable.Range(1, n).Select(i => (Template?)new Template($"{p}-{i}", _ => { }))],
        })],
    };

    /// <summary>
    /// With five levels and a loop from 2, the cycle is levels 2 to 5: level 6 plays 2, 9 plays 5
    /// and 10 plays 2 again. A loop level past the end acts as the last level, so 9 repeats 1-2,
    /// and one below 1 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "1-2")]
    [InlineData(1, 6, "0-1")]
    [InlineData(1, 11, "0-1")]
    [InlineData(2, 6, "0-2")]
    [InlineData(2, 9, "1-2")]
    [InlineData(2, 10, "0-2")]
    [InlineData(9, 7, "1-2")]
    [InlineData(1, 0, "tutorial")]
    [InlineData(1, -1, null)]
    [InlineData(0, 6, "0-1")]
    [InlineData(-3, 10, "1-2")]
    public void Levels_run_through_the_packs_and_cycle_from_the_loop_level(int loopFrom, int level, string? expected)
    {
        var settings = Packs(loopFrom, 3, 2);
        Assert.Equal(5, settings.LevelCount);
        Assert.Equal(expected, settings.GetLevel(level)?.Name);
    }

    [Fact]
    public void An_absent_pack_neither_counts_nor_shifts_the_next()
    {
        var settings = Packs(1, 3, 2);
        settings.levelPacks = [settings.levelPacks[0], null, settings.levelPacks[1]];
        Assert.Equal(5, settings.LevelCount);
        // Level 4 is the first after the three of the first pack. The null entry adds nothing to
        // the count, so it falls on "1-1".
        Assert.Equal("1-1", settings.GetLevel(4)?.Name);
        // Level 9 loops to 9 - 5 = 4. The reported pack is the index in the array, null entry
        // included, hence 2, and the position within the pack counts from 0. The -1 makes the
        // assertion fail if no pack is returned.
        Assert.Equal(2, settings.GetPackFromLevelIndex(9, out var pack, out var within, out var looping) is null ? -1 : pack);
        Assert.Equal((0, true), (within, looping));
        // Level 0 belongs to no pack, so the result is null and both indexes are -1.
        Assert.Null(settings.GetPackFromLevelIndex(0, out pack, out within, out _));
        Assert.Equal((-1, -1), (pack, within));
    }

    [Fact]
    public void A_first_start_with_the_tutorial_stores_and_loads_level_zero()
    {
        using var f = new GameFlowFixture(tutorial: true);
        f.Run(1);
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, f.App.Store.GetInt("qv_current_level", -1));
        Assert.Equal("tutorial", f.LoadedLevel);
    }

    [Fact]
    public void The_first_load_neither_ends_a_level_nor_fades_out_and_later_loads_do()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.Run(1);
        Assert.DoesNotContain("levelEnd", f.Heard);
        f.RequestNext.Raise();
        Assert.Contains("levelEnd", f.Heard);
        Assert.Contains("fadeOut 0.25", f.Heard);
    }

    [Fact]
    public void A_load_while_loading_is_ignored_and_keeps_the_stored_number()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.App.Step(1f / 60);
        // The call comes while level 1 is still loading. It must not write 4 either, or the next
        // run would resume at a level that was never loaded.
        f.Levels.LoadLevel(4);
        Assert.Equal(1, f.App.Store.GetInt("qv_current_level"));
        f.Run(1);
        Assert.Equal("a1", f.LoadedLevel);
    }

    [Fact]
    public void Fades_wait_on_real_time_even_while_game_time_stands_still()
    {
        using var f = new GameFlowFixture(fade: 0.5f);
        // With the time scale at 0, a fade measured in game time would never end. At 0.3 s the 0.5
        // s fade is still running, and at 0.7 s it is over.
        f.App.Time.TimeScale = 0;
        f.Run(0.3f);
        Assert.Equal(QV_GameState.Loading, f.State.Value);
        f.Run(0.4f);
        Assert.Equal(QV_GameState.Idle, f.State.Value);
    }

    [Fact]
    public void The_published_number_keeps_counting_past_the_last_level()
    {
        using var f = new GameFlowFixture(skipIdle: true);
        f.Levels.SetLevelIndex(5);
        f.Run(1);
        f.RequestWin.Raise();
        f.RequestNext.Raise();
        f.Run(2);
        Assert.Equal(6, f.LevelIndex.Value);
        Assert.Equal(6, QV_LevelManager.LevelIndexSecured);
        // Level 6 loads the same template as level 1, although both published numbers stay at 6
        // and are not wrapped.
        Assert.Equal("a1", f.LoadedLevel);
    }

    /// <summary>
    /// Negative numbers and int.MaxValue alike start at level 1, so the win stores 2. Adding one to
    /// int.MaxValue itself would overflow to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-3, 1, 2, 2)]
    [InlineData(int.MinValue, 1, 2, 2)]
    [InlineData(int.MaxValue, 1, 2, 2)]
    public void A_stored_number_out_of_range_still_plays_a_level_and_wins_onto_one(
        int stored, int loaded, int storedAfterWin, int next)
    {
        var store = new Rollgate.Engine.Storage.KeyValueStore();
        store.SetInt("qv_current_level", stored);
        using var f = new GameFlowFixture(skipIdle: true, store: store);
        f.Run(1);
        Assert.Equal(loaded, f.LevelIndex.Value);
        Assert.NotNull(f.LoadedLevel);
        f.RequestWin.Raise();
        Assert.Equal(storedAfterWin, store.GetInt("qv_current_level"));
        f.RequestNext.Raise();
        f.Run(2);
        Assert.Equal(next, f.LevelIndex.Value);
        Assert.NotNull(f.LoadedLevel);
    }
}
