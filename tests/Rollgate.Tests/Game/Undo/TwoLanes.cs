namespace Rollgate.Tests.Game.Undo;

/// <summary>Two straight lanes side by side, a cannon of one ball and a pocket on each: a shot on either leaves the
/// level open, so it can be taken back.</summary>
internal static class TwoLanes
{
    public const string Json = """
        { "size": [3, 4],
          "track": [ { "at": [0, 1], "piece": "straight" }, { "at": [0, 2], "piece": "straight" }, { "at": [0, 3], "piece": "pocketEnd" },
                     { "at": [2, 1], "piece": "straight" }, { "at": [2, 2], "piece": "straight" }, { "at": [2, 3], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 0], "balls": 1, "path": [[0, 1], [0, 2], [0, 3]] },
                       { "at": [2, 0], "balls": 1, "path": [[2, 1], [2, 2], [2, 3]] } ] }
        """;

    /// <summary>Writes the level into <paramref name="folder"/> and gives its path.</summary>
    public static string Write(string folder)
    {
        var file = Path.Combine(folder, "two-lanes.json");
        File.WriteAllText(file, Json);
        return file;
    }
}
