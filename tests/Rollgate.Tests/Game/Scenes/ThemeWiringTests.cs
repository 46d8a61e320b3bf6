/*
 * Starts the shipped game on a chosen level and compares what is on screen with the look its level
 * pack should have. The level is put in the store before the game is installed, and the sky,
 * ground and decoration are then read back from the camera and the session as one tuple. One test
 * walks the borders between packs, the other changes the theme order while a level is in play.
 */
using Quorvel.Utility.Themes;
using Rollgate.Art.Meshes;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;

namespace Rollgate.Tests.Game.Scenes;

public sealed class ThemeWiringTests
{
    /// <summary>The shipped game, started on level <paramref name="level"/> and waiting until it is in play.</summary>
    private static GameDriver Shipped(int level)
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore();
        store.SetInt("qv_current_level", level);
        var app = new App(new AppOptions
        {
            Store = store,
            LogSinks = [log],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        var game = GameDriver.Install(app, log, GameSetup.Player);
        Assert.True(game.RunUntilPlaying(level));
        return game;
    }

    /// <summary>
    /// Reads the look from the running game, in the same order as Expected, so that the two tuples
    /// compare value by value.
    /// </summary>
    private static (Rollgate.Engine.Maths.Color Sky, SlabColors Ground, DecorationStyle Decoration) Look(GameDriver game) =>
        (RenderSystem.Of(game.App).MainCamera!.BackgroundBottom, game.Session.Kit.Ground, game.Session.Kit.Decoration);

    private static (Rollgate.Engine.Maths.Color, SlabColors, DecorationStyle) Expected(BoardLook look) =>
        (look.SkyBottom, look.Ground, look.Decoration);

    /// <summary>
    /// A pack has 30 levels, so up to level 240 the pack is (level - 1) / 30 rounded down: 30 gives
    /// 0, 31 gives 1, 240 gives 7. After that the round starts again at pack 1, not 0: 241 to 270
    /// give 1 and 271 gives 2.
    /// </summary>
    [Theory, InlineData(1, 0), InlineData(30, 0), InlineData(31, 1), InlineData(120, 3), InlineData(240, 7),
     InlineData(241, 1), InlineData(270, 1), InlineData(271, 2)]
    public void Each_pack_shows_its_own_sky_light_ground_and_decoration_also_once_the_levels_go_round(int level, int pack)
    {
        using var game = Shipped(level);
        var look = BoardLooks.All[pack];
        Assert.Equal(Expected(look), Look(game));
        Assert.Equal(look.SkyTop, RenderSystem.Of(game.App).MainCamera!.BackgroundTop);
        var light = game.App.DrawList.Light;
        Assert.Equal((look.Sun, look.SkyLight, look.GroundLight), (light.Sun, light.Sky, light.Ground));
        // The board is built in its pack's ground: its one still mesh carries the ground's colour.
        var board = game.App.Scenes.FindAll<MeshRenderer>().Single(r => r.SceneObject.Name == "Board").Mesh!;
        // Vertices carry packed colours, so the ground's colour is packed before it is looked for.
        var ground = look.Ground.Light.Pack();
        Assert.Contains(board.Vertices, v => v.Color == ground);
    }

    [Fact]
    public void A_remote_order_of_codes_changes_the_packs_looks_from_the_next_level()
    {
        using var game = Shipped(30);
        var shared = game.Session.Shared;
        // Level 30 is in pack 0, which takes the first code, and level 31 is in pack 1, which
        // takes the second. The level in play keeps its look until a level is loaded again.
        shared.themeOrder.Value = "N D";
        Assert.Equal(Expected(BoardLooks.Meadow), Look(game));

        shared.requestRestartLevelEvent.Raise();
        // The level number stays the same over a restart, so the wait asks for the new look as
        // well as for play.
        Assert.True(game.RunUntil(() => game.InPlay && Look(game) == Expected(BoardLooks.Night), 10));
        shared.requestNextLevelEvent.Raise();
        Assert.True(game.RunUntilPlaying(31));
        Assert.Equal(Expected(BoardLooks.Desert), Look(game));
        // Two themes for eight packs: the third pack starts the pair over.
        Assert.Equal(2, game.App.Assets.FindFirst<QV_ThemeManager>()!.themes.Count);
    }
}
