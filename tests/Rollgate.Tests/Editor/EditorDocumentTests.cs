/*
 * Takes each file that ShippedLevels yields onto a DesignBench board and back to text, and gathers
 * the ones that differ, so one run counts them all.
 */
using Rollgate.Editor;
using Rollgate.LevelDesign;
using Rollgate.Tests.Game.LevelDesign;

namespace Rollgate.Tests.Editor;

public sealed class EditorDocumentTests
{
    [Fact]
    public void Every_shipped_level_opens_and_saves_back_to_the_same_text()
    {
        var changed = new List<string>();
        foreach (var file in Rollgate.Playtest.Verbs.ShippedLevels())
        {
            var document = EditorDocument.Open(file);
            using var bench = new DesignBench(1, 1);
            BoardDesign.Open(bench.Board, document.Opened!);
            var written = document.TextOf(bench.Board);
            // The path goes first because the failure message shows just the first entry.
            if (written != File.ReadAllText(file)) changed.Add($"{file}:\n{written}");
        }
        Assert.True(changed.Count == 0, $"{changed.Count} levels changed; the first:\n{changed.FirstOrDefault()}");
    }
}
