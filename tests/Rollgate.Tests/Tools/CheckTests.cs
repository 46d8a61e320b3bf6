/*
 * Runs the level checker and the tap player on small boards written to a temporary folder. The
 * checker's answers are searched for a telling phrase, while the player reads lines of a file path
 * and taps from a string and its printed lines are compared whole. A test has its own folder,
 * deleted when xUnit disposes the instance.
 */
using Rollgate.Playtest;

namespace Rollgate.Tests.Tools;

public sealed class CheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-check-").FullName;

    /// <summary>
    /// The text is not JSON until %CAMERA% is replaced, by nothing or by an entry that brings its
    /// own leading comma.
    /// </summary>
    private const string Lane = """
        { "size": [3, 4],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight" }, { "at": [1, 3], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [1, 3]] } ] %CAMERA% }
        """;

    /// <summary>
    /// A null problem demands an empty list; otherwise one reported problem must contain the
    /// phrase, and others may stand beside it.
    /// </summary>
    [Theory]
    [InlineData(Lane, "", null)]
    [InlineData(Lane, """, "camera": { "offset": 6 }""", "outside the play area")]
    [InlineData("""
        { "size": [3, 4],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight" }, { "at": [1, 3], "piece": "pocketEnd", "turns": 2 } ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2], [1, 3]] } ] %CAMERA% }
        """, "", "faces the closed side of the pocket")]
    [InlineData("""
        { "size": [3, 4],
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "corner", "node": true }, { "at": [1, 3], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [1, 0], "balls": 2, "path": [[1, 1], [1, 2], [1, 3]] } ] %CAMERA% }
        """, "", "do not win")]
    [InlineData("""{ "size": [3, 4], "track": [], "cannons": [] %CAMERA% }""", "", "invalid: ")]
    public void Check_names_what_is_wrong_with_a_level(string json, string camera, string? problem)
    {
        var file = Path.Combine(folder, "level.json");
        File.WriteAllText(file, json.Replace("%CAMERA%", camera));
        var problems = Verbs.CheckOne(file);
        if (problem is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }

    [Fact]
    public void Play_prints_a_line_for_each_line_of_taps()
    {
        var file = Path.Combine(folder, "lane.json");
        File.WriteAllText(file, Lane.Replace("%CAMERA%", ""));
        var output = new StringWriter();
        // The only cannon stands at 1,0, so tapping it wins with one tap. No taps, or a tap on the
        // empty cell 2,2, leave the level open with 0 counted.
        Verbs.Play(new StringReader($"{file} 1,0\n{file}\n{file} 2,2\n{file} x\n"), output, 60);
        Assert.Equal(["won 1", "open 0", "open 0", "invalid: \"x\" is not a tap (x,y or undo)"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Play_presses_the_undo_button_for_undo()
    {
        var file = Game.Undo.TwoLanes.Write(folder);
        var output = new StringWriter();
        // The number printed counts the taps that still stand after the undos: 2,0 alone gives 1,
        // and 0,0 taken again before 2,0 gives 2. In the last line the undos with nothing left to
        // take back change nothing.
        Verbs.Play(new StringReader($"{file} 0,0 undo 2,0\n{file} 0,0 undo 0,0 2,0\n{file} undo 0,0 undo undo 2,0\n"),
            output, 60);
        Assert.Equal(["open 1", "won 2", "open 1"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
