/*
 * Opens each shipped level file on a design board, reads the board back and requires the written
 * text to equal the file's exactly.
 */
using Rollgate.LevelDesign;
using Rollgate.Levels;

namespace Rollgate.Tests.Game.LevelDesign;

public sealed class BoardDesignTests
{
    [Fact]
    public void Every_shipped_level_opens_and_saves_back_to_the_same_text()
    {
        var changed = new List<string>();
        foreach (var file in Rollgate.Playtest.Verbs.ShippedLevels())
        {
            var text = File.ReadAllText(file);
            var level = LevelReader.Read(text, Path.GetFileName(file)).Level!;
            using var bench = new DesignBench(1, 1);
            BoardDesign.Open(bench.Board, level);
            // The order of the track and the way zero turns are written are taken from the file,
            // since texts are compared and either would show as a change.
            var written = LevelText.Write(BoardDesign.Read(bench.Board, [.. level.Track.Select(t => t.At)], null),
                LevelText.ZeroTurnsWritten(text));
            if (written != text) changed.Add($"{file}:\n{written}");
        }
        Assert.True(changed.Count == 0, $"{changed.Count} levels changed; the first:\n{changed.FirstOrDefault()}");
    }
}
