using Rollgate.Levels;

namespace Rollgate.Tests.Tools.LevelForge;

/// <summary>Small boards for the forge's tests, written as level files are.</summary>
internal static class Boards
{
    public static LevelDefinition Read(string json) =>
        LevelReader.Read(json, "test.json").Level ?? throw new InvalidOperationException(LevelReader.Read(json, "test.json").Error);

    /// <summary>One cannon, a lane and pockets at its end.</summary>
    public static string Lane(int balls, int pockets) => $$"""
        { "size": [3, {{pockets + 2}}], "track": [
          { "at": [1, 1], "piece": "straight" },
          {{string.Join(",\n", Enumerable.Range(2, pockets).Select(y =>
              $"{{ \"at\": [1, {y}], \"piece\": \"{(y == pockets + 1 ? "pocketEnd" : "pocket")}\" }}"))}} ],
          "cannons": [ { "at": [1, 0], "balls": {{balls}}, "path": [[1, 1]] } ] }
        """;

    /// <summary>A lane that turns at a corner node, which starts turned away.</summary>
    public const string NodeTurnedAway = """
        { "size": [3, 4], "track": [
          { "at": [1, 1], "piece": "straight", "turns": 1 },
          { "at": [2, 1], "piece": "corner", "turns": 2, "node": true },
          { "at": [2, 2], "piece": "straight" },
          { "at": [2, 3], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1]] } ] }
        """;

    /// <summary>Two cannons meet at a corner node that each needs turned its own way.</summary>
    public const string FourWay = """
        { "size": [5, 5], "track": [
          { "at": [1, 2], "piece": "straight", "turns": 1 },
          { "at": [2, 2], "piece": "corner", "node": true },
          { "at": [3, 2], "piece": "straight", "turns": 1 },
          { "at": [4, 2], "piece": "pocketEnd", "turns": 1 },
          { "at": [2, 1], "piece": "straight" },
          { "at": [2, 3], "piece": "pocket" },
          { "at": [2, 4], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 2], "balls": 2, "path": [[1, 2]] }, { "at": [2, 0], "balls": 1, "path": [[2, 1]] } ] }
        """;

    /// <summary>Both cannons join one lane with a pocket on it and part where it ends: the left cannon rolls over the
    /// shared pocket only if the right one filled it first.</summary>
    public const string OrderMatters = """
        { "size": [5, 5], "track": [
          { "at": [1, 1], "piece": "straight", "turns": 1 },
          { "at": [2, 1], "piece": "corner", "node": true },
          { "at": [3, 1], "piece": "straight", "turns": 1 },
          { "at": [2, 2], "piece": "straight" },
          { "at": [2, 3], "piece": "pocket" },
          { "at": [2, 4], "piece": "corner", "turns": 1, "node": true },
          { "at": [1, 4], "piece": "straight", "turns": 1 },
          { "at": [0, 4], "piece": "pocketEnd", "turns": 3 },
          { "at": [3, 4], "piece": "straight", "turns": 1 },
          { "at": [4, 4], "piece": "pocketEnd", "turns": 1 } ],
          "cannons": [ { "at": [0, 1], "balls": 1, "path": [[1, 1]] }, { "at": [4, 1], "balls": 2, "path": [[3, 1]] } ] }
        """;
}
