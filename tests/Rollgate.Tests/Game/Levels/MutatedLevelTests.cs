/*
 * Feeds 3000 randomly damaged copies of shipped levels to the reader, which must return a level or
 * a reason for each, then plays up to 24 of the changed ones that still read and expects no error
 * in the log.
 */
using Rollgate.Engine.Platform;
using Rollgate.Levels;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Levels;

public sealed class MutatedLevelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-mutated-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Damaged_level_files_are_each_read_or_refused_with_a_reason_and_those_read_can_be_played()
    {
        // The fixed seed repeats the same picks and damage, so a failing mutant comes back on the
        // next run.
        var random = new Random(42);
        var shipped = Verbs.ShippedLevels();
        var read = new List<string>();
        for (var i = 0; i < 3000; i++)
        {
            var original = File.ReadAllText(shipped[random.Next(shipped.Count)]);
            var text = Mutations.Mutate(original, random);
            var result = LevelReader.Read(text, $"mutant {i}");
            // Text that the mutation left unchanged is not kept, since it would just play a
            // shipped level.
            if (result.Level is null) Assert.False(string.IsNullOrWhiteSpace(result.Error), text);
            else if (text != original && read.Count < 24) read.Add(text);
        }
        Assert.NotEmpty(read);

        // A damaged level that still reads is a level like any other: the game builds it and plays it.
        foreach (var text in read)
        {
            // Equal mutants share the first one's index and so its file, which is rewritten with
            // the same text.
            var file = Path.Combine(folder, $"{read.IndexOf(text):000}.json");
            File.WriteAllText(file, text);
            using var game = GameDriver.Start([file]);
            Assert.True(game.RunUntil(() => game.InPlay, 5), text);
            foreach (var cannon in game.App.Scenes.FindAll<Rollgate.Cannons.PusherCell>())
                game.Tap(cannon.cellParent!.GetCellIndex());
            // Winning and losing are both fine here; the empty error log is what counts.
            game.RunUntilAtRest(20);
            Assert.Empty(game.Log.Lines(LogKind.Error));
        }
    }
}
