/*
 * Turns the skins' JSON into BallData records, checking each entry before it becomes a ball.
 * ReadFile loads the text and hands it to Read, which checks the list's length, then walks entries
 * and skins in step, with Parse turning state names into enum values. The first fault throws, so a
 * caller gets the whole collection or none of it. The balls carry defaults only; stored progress
 * comes later, through BallData.LoadData.
 */
using System.Text.Json;
using Rollgate.Engine.Storage;

namespace Rollgate.Skins;

/// <summary>
/// Reads the collection from content/skins.json: one record per skin, in the skins' fixed order, each with its
/// fixed id. The file is designer data that the game cannot play without, so anything wrong in it is an error
/// that names the ball and what is wrong.
/// </summary>
public static class SkinCatalog
{
    public const string FileName = "skins.json";

    /// <exception cref="InvalidDataException">The file is missing or does not describe the collection.</exception>
    public static List<BallData> ReadFile(string path)
    {
        var file = SafeFile.ReadBytes(path);
        if (file.IsMissing) throw new InvalidDataException($"The ball skins file '{path}' is missing.");
        if (!file.IsRead) throw new InvalidDataException($"The ball skins file '{path}' cannot be read: {file.Problem}.");
        return Read(file.Text());
    }

    /// <exception cref="InvalidDataException">The text does not describe the collection.</exception>
    public static List<BallData> Read(string json)
    {
        SkinsFile? file;
        try { file = JsonSerializer.Deserialize(json, SkinsJson.Default.SkinsFile); }
        catch (JsonException e) { throw new InvalidDataException("The ball skins file is not valid JSON: " + e.Message, e); }
        // A file holding just the JSON word null deserializes to null without an exception, so it
        // ends here too.
        var entries = file?.Balls ?? throw new InvalidDataException("The ball skins file has no \"balls\" list.");
        var skins = Enum.GetValues<BallsSkinName>();
        // Equal counts let the loop index skins by the entry's position.
        if (entries.Count != skins.Length)
            throw new InvalidDataException($"The ball skins file lists {entries.Count} balls; there are {skins.Length} skins.");
        // Ids that differ only in letter case count as the same one, while names compare exactly,
        // so "Red" and "red" may both appear.
        var ids = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var balls = new List<BallData>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var skin = skins[i];
            // Passed to Parse as a function, so the text is built only when something has failed.
            string Where() => $"Ball {i} ({e.SkinName ?? "no skin"})";
            if (e.SkinName != skin.ToString())
                throw new InvalidDataException($"{Where()}: the skins keep their order, so ball {i} must be \"{skin}\".");
            // The pattern also turns down a null id. The id is kept as written, because it begins
            // the ball's store keys: editing one in the file loses that ball's saved progress.
            if (e.Id is not { Length: 36 } id || !Guid.TryParseExact(id, "D", out _))
                throw new InvalidDataException($"{Where()}: \"id\" must be a GUID in its 36-character form.");
            if (!ids.Add(id)) throw new InvalidDataException($"{Where()}: the id {id} is used twice.");
            if (string.IsNullOrWhiteSpace(e.Name)) throw new InvalidDataException($"{Where()}: \"name\" is empty.");
            if (!names.Add(e.Name)) throw new InvalidDataException($"{Where()}: the name \"{e.Name}\" is used twice.");
            var lockData = e.UnLockData ?? throw new InvalidDataException($"{Where()}: \"unLockData\" is missing.");
            if (lockData.Value < 0 || e.RVCount < 0)
                throw new InvalidDataException($"{Where()}: lock values and video counts cannot be negative.");
            var ball = new BallData
            {
                id = id,
                name = e.Name,
                RVID = "ball_" + skin,
                skinName = skin,
                currentBallState = Parse<BallState>(e.CurrentBallState, "currentBallState", Where),
                unLockedState = Parse<BallUnLockedState>(e.UnLockedState, "unLockedState", Where),
                equippedState = Parse<BallEquippedState>(e.EquippedState, "equippedState", Where),
                unLockData = new BallLockData { lockType = Parse<BallLockType>(lockData.LockType, "lockType", Where), value = lockData.Value },
                RVCount = e.RVCount,
                index = i,
            };
            // Only UnLockedRV needs a count: with it an RVCount of 0 is refused, while
            // UnLockedFree with 0 passes.
            if (ball.unLockedState == BallUnLockedState.UnLockedRV && ball.RVCount < 1)
                throw new InvalidDataException($"{Where()}: a ball taken by videos needs an \"RVCount\" of at least 1.");
            balls.Add(ball);
        }
        return balls;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers: "1" would become UnLocked and pass IsDefined, so a
    /// leading digit is refused. Empty text already fails in TryParse, which keeps text[0] from
    /// being read out of range.
    /// </summary>
    private static T Parse<T>(string? text, string field, Func<string> where) where T : struct, Enum =>
        text is not null && Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) &&
        !char.IsDigit(text[0]) ? value
            : throw new InvalidDataException($"{where()}: \"{field}\" must be one of {string.Join(", ", Enum.GetNames<T>())}.");
}
