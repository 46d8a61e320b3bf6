/*
 * Checks what LevelReader makes of level text: a level, or an error that names the file, the place
 * and the reason. Refusals come from a table of JSON texts, mostly built by putting one bad part
 * into a small valid board. Two further tests cover a good file at the upper limits and a path
 * with no file behind it. The reader reports bad input in its result, so the tests look at Level
 * and Error and expect no exception.
 */
using Rollgate.Levels;

namespace Rollgate.Tests.Game.Levels;

public sealed class LevelReaderTests
{
    /// <summary>A 3 × 3 board with a lane from the cannon at the bottom; %TRACK% and %CANNON% are the variable parts.</summary>
    private const string Lane = """
        { "size": %SIZE%,
          "track": [ { "at": [1, 1], "piece": "straight" }, { "at": [1, 2], "piece": "pocketEnd" } %TRACK% ],
          "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1], [1, 2]] } %CANNON% ] }
        """;

    /// <summary>
    /// Fills the three gaps in the board. The track and cannon parts land behind existing array
    /// entries, so they must begin with a comma. An added piece is therefore track[2] and an added
    /// cannon cannons[1], which are the places the expected errors name.
    /// </summary>
    private static string With(string size = "[3, 3]", string track = "", string cannon = "") =>
        Lane.Replace("%SIZE%", size).Replace("%TRACK%", track).Replace("%CANNON%", cannon);

    /// <summary>
    /// Pairs of a level text and the start of its error. Keep the rest of a row valid when adding
    /// one, or another check may answer first: the piece at [2, 2], for example, lies on a free
    /// cell inside the grid, so just its name, turns or node flag can be at fault.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "{ \"size\": [3, 3],\n  \"track\": [ { \"at\": [1 1] } ] }", "bad.json: line 2: not valid level JSON" },
        { "null", "bad.json: the file holds no level" },
        { With(size: "[3]"), "bad.json: size: must be [columns, rows]" },
        { With(size: "[0, 3]"), "bad.json: size: 0 × 3 holds no cell" },
        { With(size: "[65, 3]"), "bad.json: size: 65 × 3 is larger than 64 × 64" },
        { With(size: "[3, 65]"), "bad.json: size: 3 × 65 is larger than 64 × 64" },
        { With(track: """, { "at": [3, 1], "piece": "straight" }"""), "bad.json: track[2]: cell [3, 1] is outside the 3 × 3 grid" },
        { With(track: """, { "at": [-1, 1], "piece": "straight" }"""), "bad.json: track[2]: cell [-1, 1] is outside the 3 × 3 grid" },
        { With(track: """, { "at": [1, 2], "piece": "straight" }"""), "bad.json: track[2]: cell [1, 2] is already used by track[1]" },
        { With(track: """, { "at": [2, 2] }"""), "bad.json: track[2]: unknown piece \"\" (one of straight, corner, tee, cross, pocket, pocketEnd)" },
        { With(track: """, { "at": [2, 2], "piece": "bend" }"""), "bad.json: track[2]: unknown piece \"bend\" (one of straight, corner, tee, cross, pocket, pocketEnd)" },
        { With(track: """, { "at": [2, 2], "piece": "corner", "turns": 4 }"""), "bad.json: track[2]: turns 4 is outside 0 to 3" },
        { With(track: """, { "at": [2, 2], "piece": "pocket", "node": true }"""), "bad.json: track[2]: a pocket cannot be a node" },
        { With(track: """, { "at": [2, 2, 0], "piece": "straight" }"""), "bad.json: track[2]: a cell must be [x, y]" },
        { """{ "size": [3, 3], "track": [], "cannons": [] }""", "bad.json: cannons: the level has no cannon" },
        { """{ "size": [3, 3] }""", "bad.json: cannons: the level has no cannon" },
        { With(cannon: """, { "at": [1, 1], "balls": 1, "path": [[1, 2]] }"""), "bad.json: cannons[1]: cell [1, 1] is already used by track[0]" },
        { With(cannon: """, { "at": [0, 0], "balls": 0, "path": [[1, 1]] }"""), "bad.json: cannons[1]: balls 0 is outside 1 to 99" },
        { With(cannon: """, { "at": [0, 0], "balls": 100, "path": [[1, 1]] }"""), "bad.json: cannons[1]: balls 100 is outside 1 to 99" },
        { With(cannon: """, { "at": [0, 0], "balls": 1 }"""), "bad.json: cannons[1]: the route is empty" },
        { With(cannon: """, { "at": [0, 0], "balls": 1, "path": [[1, 1], [3, 3]] }"""), "bad.json: cannons[1].path[1]: cell [3, 3] is outside the 3 × 3 grid" },
        { With(cannon: """, { "at": [0, 0], "balls": 1, "path": [[0, 1]] }"""), "bad.json: cannons[1].path[0]: cell [0, 1] holds no track" },
        { With(cannon: """, { "at": [0, 0], "balls": 1, "path": [[1, 2]] }"""), "bad.json: cannons[1].path[0]: the route does not start beside its cannon at [0, 0]" },
        { With(cannon: """, { "at": [0, 2], "balls": 1, "path": [[1, 1]] }"""), "bad.json: cannons[1].path[0]: the route does not start beside its cannon at [0, 2]" },
    };

    /// <summary>
    /// xUnit runs the test once per row of the table, so one wrong message does not hide the
    /// others.
    /// </summary>
    [Theory, MemberData(nameof(Refused))]
    public void A_file_that_cannot_make_a_board_is_refused_with_its_name_the_place_and_the_reason(string json, string error)
    {
        var read = LevelReader.Read(json, "bad.json");
        Assert.Null(read.Level);
        // The expected text is a prefix: more may follow it, such as a parser's own detail after
        // "not valid level JSON".
        Assert.StartsWith(error, read.Error);
    }

    [Fact]
    public void A_good_file_gives_its_pieces_cannons_in_hint_order_and_the_camera_it_names()
    {
        // Takes the largest values that are still accepted: 64 × 64 cells and 99 balls, where the
        // table above refuses 65 and 100. The added cannon at [0, 2] stands beside its first route
        // cell [1, 2].
        var json = With(size: "[64, 64]", cannon: """, { "at": [0, 2], "balls": 99, "path": [[1, 2]] }""");
        // Cuts the text before its outermost closing brace, adds the camera as a last property and
        // closes the object again.
        var read = LevelReader.Read(json[..json.LastIndexOf('}')] + """, "camera": { "up": 1.5 } }""", "good.json");
        var level = Assert.IsType<LevelDefinition>(read.Level);
        // One pocketEnd gives one pocket, and 1 + 99 balls give 100. The reader accepts the
        // mismatch; equal numbers are a rule for shipped levels, checked by their grades.
        Assert.Equal((64, 64, 1, 100), (level.Columns, level.Rows, level.PocketCount, level.BallCount));
        Assert.Equal([0, 1], level.Cannons.Select(c => c.HintOrder));
        // Camera values that the file leaves out stay null, so they can be told apart from a given
        // zero.
        Assert.Equal((null, null, 1.5f), (level.CameraOffset, level.CameraRight, level.CameraUp));
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        // The error begins with the bare file name, although the path passed in is a full one.
        var read = LevelReader.ReadFile(Path.Combine(Path.GetTempPath(), "no-such-rollgate-level.json"));
        Assert.StartsWith("no-such-rollgate-level.json: cannot be read: ", read.Error);
    }
}
