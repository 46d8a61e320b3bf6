/*
 * Starts the game on saves with damaged values and checks that it still plays. PlayedSave wins a
 * level and moves on, so the keys tried are ones the game wrote itself, and Copy gives each
 * damaged value a store of its own, so that damage never adds up between cases. The second test
 * writes nothing but an impossible level, and expects a warning and a corrected entry in the
 * store.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>Absurd values under the keys the game really writes: it starts on each, plays, and keeps the rest.</summary>
public sealed class AbsurdSaveTests
{
    private static readonly string[] Levels =
        [.. new[] { "003.json", "005.json" }.Select(n => Path.Combine(AppContext.BaseDirectory, "content", "levels", "01-meadow", n))];

    private static readonly int[] AbsurdNumbers = [-1, int.MinValue, int.MaxValue, 1_000_000];

    private static readonly string[] AbsurdTexts = ["", "not a date", "9999-12-31T23:59:59.9999999Z", "2100-01-01T00:00:00Z"];

    [Fact]
    public void The_game_starts_and_plays_on_any_absurd_value_under_a_real_key_and_keeps_the_other_entries()
    {
        var played = PlayedSave();
        // Shows that the played save holds real entries; over an empty one the loop would pass
        // without checking anything.
        Assert.Contains("qv_current_level", played.Keys);
        foreach (var key in played.Keys)
        {
            // A key counts as text unless GetString hands back the fallback. Whatever is not text,
            // floats included, gets the whole numbers.
            var isText = played.GetString(key, "\u0001") != "\u0001";
            var values = isText ? AbsurdTexts.Cast<object>() : AbsurdNumbers.Cast<object>();
            foreach (var value in values)
            {
                var store = Copy(played);
                if (value is string text) store.SetString(key, text);
                else store.SetInt(key, (int)value);
                // A setting the player chose, far from the damaged key: it must come through.
                if (key != "SoundTrackStatus") store.SetInt("SoundTrackStatus", 0);
                using var game = GameDriver.Start(Levels, store: store);
                var what = $"{key} = {value}";
                Assert.True(game.InPlay, $"{what}: no level in play");
                Assert.InRange(game.LevelIndex, 0, Quorvel.LevelManagement.QV_LevelManager.MostLevel);
                game.Tap(new Rollgate.Board.CellIndex(1, 0));
                Assert.True(game.RunUntilAtRest(), $"{what}: the board did not come to rest");
                Assert.True(game.Log.Lines(LogKind.Error).FirstOrDefault() is null, $"{what}: {game.Log.Lines(LogKind.Error).FirstOrDefault()}");
                // The fallback of 1 differs from the stored 0, so a lost setting reads as 1 and
                // fails.
                if (key != "SoundTrackStatus") Assert.Equal(0, store.GetInt("SoundTrackStatus", 1));
            }
        }
    }

    [Theory, InlineData(-1), InlineData(int.MinValue), InlineData(int.MaxValue)]
    public void A_level_that_cannot_be_is_refused_with_a_warning_and_play_starts_from_the_beginning(int level)
    {
        var store = new KeyValueStore();
        store.SetInt("qv_current_level", level);

        using var game = GameDriver.Start(Levels, store: store);

        Assert.InRange(game.LevelIndex, 0, 1);
        Assert.Contains(game.Log.Lines(LogKind.Warning), w => w.Contains($"level {level} cannot be", StringComparison.Ordinal));
        // The level in play must have replaced the refused one in the store.
        Assert.Equal(game.LevelIndex, store.GetInt("qv_current_level"));
    }

    /// <summary>The save after a first level won and the next one begun.</summary>
    private static KeyValueStore PlayedSave()
    {
        using var game = GameDriver.Start(Levels);
        game.Tap(new Rollgate.Board.CellIndex(1, 0));
        Assert.True(game.RunUntilAtRest());
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntilPlaying(2));
        return Copy(game.App.Store);
    }

    /// <summary>
    /// Tries each key as text, then as a whole number, and takes what is left for a float. A
    /// fallback that comes back means the wrong type, so a stored int.MinValue + 1 would be copied
    /// as a float.
    /// </summary>
    private static KeyValueStore Copy(KeyValueStore from)
    {
        var to = new KeyValueStore();
        foreach (var key in from.Keys)
        {
            var text = from.GetString(key, "\u0001");
            if (text != "\u0001") to.SetString(key, text);
            else if (from.GetInt(key, int.MinValue + 1) is var n && n != int.MinValue + 1) to.SetInt(key, n);
            else to.SetFloat(key, from.GetFloat(key));
        }
        return to;
    }
}
