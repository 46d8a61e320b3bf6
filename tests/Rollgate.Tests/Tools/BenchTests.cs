/*
 * Checks three things the benchmark relies on: the shape of its JSON line, the summary of a played
 * session and the choice of the largest level file. The first two work on values built in memory,
 * so no real timing enters them. The level test measures the shipped files by a size rule of its
 * own, then mixes in files written to a temporary folder. xUnit builds a new instance for a test
 * and disposes it afterwards, so that folder lives as long as one test.
 */
using System.Text.Json;
using Rollgate.Playtest;

namespace Rollgate.Tests.Tools;

public sealed class BenchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-bench-").FullName;

    [Fact]
    public void The_json_has_the_keys_other_programs_read_on_one_line()
    {
        var json = JsonSerializer.Serialize(new BenchResult(0.75, 16.5, 31.25, 0.5, 14625, 29, 0, 40, 33, 2.42, 2,
            12.5, 45, 3.6, "gallery open 1"),
            BenchJson.Default.BenchResult);

        using var read = JsonDocument.Parse(json);
        // The names are compared in order, so moving a property of the result breaks this just as
        // renaming one does.
        Assert.Equal(["emptyFrameMs", "frameMs", "frameP99Ms", "stepMs", "triangles", "drawCalls", "allocatedBytesPerFrame",
            "levelLoadMs", "galleryOpenMs", "levelLoadFrames", "galleryOpenFrames", "sessionFrameMs", "sessionWorstFrameMs",
            "sessionWorstFrames", "sessionWorstDoing"], read.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(31.25, read.RootElement.GetProperty("frameP99Ms").GetDouble());
        Assert.Equal(33, read.RootElement.GetProperty("galleryOpenMs").GetDouble());
        Assert.Equal("gallery open 1", read.RootElement.GetProperty("sessionWorstDoing").GetString());
        Assert.DoesNotContain('\n', json);
    }

    [Fact]
    public void A_session_is_judged_by_its_worst_frame_against_its_median_with_the_first_frame_aside()
    {
        List<SessionFrame> frames =
        [
            Frame("start", 900), Frame("level 29", 10), Frame("level 29", 12), Frame("gallery open 1", 48),
            Frame("level 30", 11), Frame("level 30", 9),
        ];

        // The opening 900 is left out, which leaves 9, 10, 11, 12 and 48: the median is 11 and the
        // worst 48. Their ratio, 48 / 11 = 4.3636, is reported to three decimals as 4.364.
        var result = BenchSession.Summary(frames);

        Assert.Equal(11, result.SessionFrameMs);
        Assert.Equal(48, result.SessionWorstFrameMs);
        Assert.Equal(4.364, result.SessionWorstFrames);
        Assert.Equal("gallery open 1", result.SessionWorstDoing);
    }

    private static SessionFrame Frame(string doing, double ms) => new(doing, ms, 0, 0, 0, default);

    [Fact]
    public void The_largest_level_is_the_one_with_the_most_cells_times_pieces_and_refused_files_are_passed_over()
    {
        var shipped = Verbs.ShippedLevels();
        var largest = Bench.LargestLevel(shipped);
        // A file the reader refuses yields no level and counts as 0, so it can never outgrow the
        // chosen one.
        static int Size(string file) => Rollgate.Levels.LevelReader.ReadFile(file).Level is { } l
            ? l.Columns * l.Rows * (l.Track.Count + l.Cannons.Count) : 0;
        Assert.All(shipped, file => Assert.True(Size(file) <= Size(largest), file));

        // 8 × 8 cells with a cannon and a pocket: 128, under any shipped board of several pieces.
        var wide = Write("wide.json", """
            { "size": [8, 8], "track": [ { "at": [1, 1], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] } ] }
            """);
        var refused = Write("refused.json", """{ "size": [64, 64], "track": [], "cannons": [] }""");
        Assert.Equal(largest, Bench.LargestLevel([.. shipped, wide, refused]));
        // Holds only while the first shipped level measures less than the 128 of the wide board.
        Assert.Equal(wide, Bench.LargestLevel([shipped[0], wide, refused]));
    }

    private string Write(string name, string json)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, json);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
