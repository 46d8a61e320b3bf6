/*
 * Damages one known save text in a thousand ways and checks that opening it never loses an intact
 * entry in silence. Each round mutates the text, writes it into the shared temporary folder
 * through Open, and compares the keys that come back with the lines that survived. A missing key
 * passes only if the store logged a warning.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Engine.Storage;

public sealed class MutatedSaveTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>A save as a player of some weeks has it: progress, settings, skins, attempts, a timer.</summary>
    private const string Save = """
        {
          "SoundEffectStatus": 1,
          "SoundTrackStatus": 0,
          "qv_current_level": 57,
          "SelectedBall": 4,
          "Ball_04currentBallState": 2,
          "Ball_04unLockedState": 1,
          "end_level_new_ballAttempts": 2,
          "undoAttempts": 3,
          "InfinteEnergyTimer": "2026-12-29T10:15:00.0000000Z",
          "piggyamount": 120,
          "note": "a text with \"quotes\" and ünïcode"
        }
        """;

    [Fact]
    public void Each_of_a_thousand_damaged_saves_opens_and_keeps_every_entry_left_whole_or_says_why_not()
    {
        // The fixed seed repeats the same run of random numbers, so a failing text can be produced
        // again.
        var random = new Random(20261229);
        // Each entry is kept as its key and its whole line without the comma, since damage to the
        // comma alone leaves the entry whole.
        var entries = Save.Split('\n').Select(l => l.Trim().TrimEnd(','))
            .Where(l => l.StartsWith('"')).Select(l => (Key: l[1..l.IndexOf('"', 1)], Line: l)).ToList();
        Assert.Equal(entries.Count, Open(Save, out var warnings).Keys.Count);
        Assert.Empty(warnings);
        for (var i = 0; i < 1000; i++)
        {
            var text = Mutations.Mutate(Save, random);
            var keys = Open(text, out warnings).Keys;
            // Only an entry whose full line is still in the damaged text is owed; a changed digit
            // or quote in it lifts the demand.
            var lost = entries.Where(e => text.Contains(e.Line, StringComparison.Ordinal) && !keys.Contains(e.Key)).ToList();
            if (lost.Count > 0) Assert.True(warnings.Count > 0, $"{lost[0].Key} was lost without a word from:\n{text}");
        }
    }

    private KeyValueStore Open(string text, out List<string> warnings)
    {
        // Empties the folder first, so that nothing from the round before can supply entries.
        foreach (var name in Directory.GetFiles(dir.Path)) File.Delete(name);
        File.WriteAllText(dir.File(FileStore.SaveName), text);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var opened = FileStore.Open(dir.Path, log);
        Assert.True(opened.IsOpen, opened.Error);
        var copy = new KeyValueStore();
        // Only the keys are copied, because the opened store is disposed before the caller looks
        // at them.
        foreach (var key in opened.Store.Keys) copy.SetString(key, "");
        opened.Store.Dispose();
        warnings = [.. lines.Lines(LogKind.Warning)];
        return copy;
    }
}
