/*
 * Plays shipped levels on a real data folder and checks what the player is told about saving, both
 * in the notice's window and in the log. A game is first brought from launch into level 0; each
 * win after that changes the progress and forces a write, whose outcome the notice then reflects.
 * One test blocks the writes in mid-game and clears them again, the other starts on a folder that
 * cannot be created.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Tests.Engine.Storage;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Scenes;

public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's save; the game is
    /// disposed when its test method ends, before this folder is.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>A returning player's game on a real data folder, from launch, in the first level.</summary>
    private static GameDriver Play(string folder, MemoryLogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        var opened = FileStore.Open(folder, log);
        // Set before the app exists, so that the start needs no step for accepting the terms. The
        // store must be there even when the folder is unusable, as the second test relies on it.
        opened.Store!.SetInt("QV_termsAccepted", 1);
        var app = new App(new AppOptions
        {
            Store = opened.Store,
            Log = log,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        var game = GameDriver.Boot(app, sink, GameSetup.Player);
        game.EnterGame();
        Assert.True(game.RunUntilPlaying(0));
        return game;
    }

    private static void WinAndGoOn(GameDriver game)
    {
        var index = game.LevelIndex;
        var level = LevelReader.ReadFile(Verbs.ShippedLevels()[index]).Level!;
        Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(game, level).Outcome);
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntilPlaying(index + 1), $"level {index + 1} did not start");
        // The flush makes the write happen now rather than at some later time, and the half second
        // of frames lets the notice pick up its outcome.
        game.App.Store.Flush();
        game.RunUntil(() => false, 0.5f);
    }

    private static List<string> Notices(MemoryLogSink sink) =>
        [.. sink.Lines(LogKind.Info).Where(l => l.StartsWith("Save notice: ", StringComparison.Ordinal))];

    [Fact]
    public void The_player_is_told_once_that_progress_is_not_saved_and_once_that_it_is_again()
    {
        var sink = new MemoryLogSink();
        using var game = Play(dir.Path, sink);
        var notice = game.App.Scenes.FindFirst<SaveNotice>()!;
        Assert.False(notice.root.ActiveSelf);

        // Something in the way of every write, as a disk that is full or a folder that is read-only would be; put
        // there once the start's own writes are on disk, so that none of them is half-way through it.
        game.App.Store.Flush();
        // A directory holding the temporary copy's name keeps a file of that name from being
        // created, so each save fails until it is deleted.
        var obstacle = Directory.CreateDirectory(dir.File(FileStore.SaveName + ".tmp"));
        WinAndGoOn(game);
        Assert.True(notice.root.ActiveSelf);
        Assert.Equal((SaveNotice.NotSavedTitle, SaveNotice.NotSavedBody), (notice.title.Value, notice.body.Value));
        // A second failed save must not raise a second notice: the window still goes after its
        // time and the log keeps a single line.
        WinAndGoOn(game);
        game.RunUntil(() => false, notice.hideAfter);
        Assert.False(notice.root.ActiveSelf);
        Assert.Single(Notices(sink));

        obstacle.Delete();
        WinAndGoOn(game);
        Assert.True(notice.root.ActiveSelf);
        Assert.Equal((SaveNotice.SavedTitle, SaveNotice.SavedBody), (notice.title.Value, notice.body.Value));
        Assert.Equal(2, Notices(sink).Count);
        Assert.Empty(sink.Lines(LogKind.Error));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_said_in_the_window_from_the_start()
    {
        // A plain file stands where the data folder's parent would have to be, so the folder
        // cannot be made.
        File.WriteAllText(dir.File("a-file"), "not a folder");
        var sink = new MemoryLogSink();
        using var game = Play(Path.Combine(dir.File("a-file"), "Rollgate"), sink);
        var notice = game.App.Scenes.FindFirst<SaveNotice>()!;
        // No level has been won yet: the start alone must raise the notice, and it must still be
        // up once level 0 is in play.
        Assert.Single(Notices(sink));
        Assert.True(notice.root.ActiveSelf, $"the notice went before the first level, {game.App.Time.UnscaledTime} s in");
        Assert.Equal((SaveNotice.NotSavedTitle, SaveNotice.NotSavedBody), (notice.title.Value, notice.body.Value));
    }
}
