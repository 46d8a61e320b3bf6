using Rollgate.Levels;
using Rollgate.Scenes;

namespace Rollgate.Playtest;

/// <summary>
/// Plays through the game's screens in a real window, as a player meets them, and saves a picture of each as
/// <c>DIR/NAME.png</c>. Each screen is one method that plays on from where the screen before it left the game,
/// through presses only; a new screen is a new method and a row in <see cref="Screens"/>.
/// </summary>
public sealed class ShotTour
{
    /// <summary>The level pictured as the board: the example board of the level-file docs.</summary>
    public const string BoardLevel = "01-meadow/005.json";

    private readonly GameDriver game;
    private readonly List<string> levels = Verbs.ShippedLevels();
    private readonly int boardIndex;
    private readonly LevelDefinition board;

    private ShotTour(GameDriver game)
    {
        this.game = game;
        boardIndex = levels.FindIndex(f => f.Replace('\\', '/').EndsWith(BoardLevel, StringComparison.Ordinal));
        if (boardIndex < 0) throw new InvalidOperationException($"No shipped level {BoardLevel}.");
        board = Read(levels[boardIndex]);
    }

    /// <summary>The screens in the order they are pictured.</summary>
    private (string Name, Action Reach)[] Screens =>
    [
        ("tutorial", Tutorial),
        ("board", Board),
        ("lose", Lose),
        ("shot", Shot),
        ("win", Win),
    ];

    /// <summary>Opens the window, takes every picture into <paramref name="folder"/> and names each on
    /// <paramref name="output"/>; the level editor comes last, in a window of its own.</summary>
    public static int Run(string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        using (var window = WindowedGame.Open())
        {
            var tour = new ShotTour(window.Install(GameSetup.Player));
            foreach (var (name, reach) in tour.Screens)
            {
                reach();
                var path = Path.Combine(folder, name + ".png");
                window.Host.Capture().SavePng(path);
                Say(output, path);
            }
        }
        var editor = Path.Combine(folder, "editor.png");
        EditorShot.Take(editor);
        Say(output, editor);
        return 0;
    }

    private static void Say(TextWriter output, string path)
    {
        output.WriteLine(path);
        output.Flush();
    }

    /// <summary>A new player's first level, once its hand has come up over the node and poked at it.</summary>
    private void Tutorial()
    {
        Expect(game.LevelIndex == 0, $"a new save starts on level {game.LevelIndex}, not the tutorial");
        Wait(1);
    }

    /// <summary>The tutorial and every level before the board won by their own routes; the board as it opens.</summary>
    private void Board()
    {
        while (game.LevelIndex < boardIndex)
        {
            var index = game.LevelIndex;
            var result = LevelSolver.PlayOwnRoutes(game, Read(levels[index]));
            Expect(result.Outcome == Outcome.Won, $"level {index} ended {result} on its own routes");
            Expect(game.PressEndViewButton(), $"level {index} showed no end view to continue from");
            Expect(game.RunUntilPlaying(index + 1), $"level {index + 1} did not start after level {index} was won");
        }
        Wait(0.5f);
    }

    /// <summary>Cannons fired in hint order as the board stands, until a ball fails and the loss is announced.</summary>
    private void Lose()
    {
        foreach (var cannon in board.Cannons.OrderBy(c => c.HintOrder))
        {
            game.Tap(cannon.At);
            game.RunUntilAtRest();
            if (game.Outcome != Outcome.Open) break;
        }
        Expect(game.Outcome == Outcome.Lost, $"the board ended {game.Outcome} with its nodes left as they were");
    }

    /// <summary>The board started again after the loss, the first cannon's route fitted and fired: balls rolling.</summary>
    private void Shot()
    {
        Expect(game.PressEndViewButton(), "the loss showed no end view to retry from");
        Expect(game.RunUntilPlaying(boardIndex), "the board did not start again after the loss");
        var first = board.Cannons.OrderBy(c => c.HintOrder).First();
        LevelSolver.FitRoute(game, board, first);
        game.Tap(first.At);
        // The first ball leaves 0.2 s after the tap.
        Wait(0.6f);
    }

    /// <summary>The rest of the board's own solution, until its last ball has landed and the win is announced.</summary>
    private void Win()
    {
        game.RunUntilAtRest();
        foreach (var cannon in board.Cannons.OrderBy(c => c.HintOrder).Skip(1))
        {
            if (game.Outcome != Outcome.Open) break;
            LevelSolver.FitRoute(game, board, cannon);
            game.Tap(cannon.At);
            game.RunUntilAtRest();
        }
        Expect(game.Outcome == Outcome.Won, $"the board ended {game.Outcome} on its own routes");
    }

    private void Wait(float seconds) => game.RunUntil(static () => false, seconds);

    private static LevelDefinition Read(string file) =>
        LevelReader.ReadFile(file).Level ?? throw new InvalidOperationException($"{file} is refused.");

    private static void Expect(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException(otherwise + ".");
    }
}
