using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>
/// Maps level numbers to templates: 0 is the tutorial, 1 and up run through the packs in order, and past the
/// last level the numbers cycle through the levels from <see cref="loopFromLevel"/> on.
/// </summary>
public class QV_LevelsSettings : DataAsset
{
    public bool startWithTutorialLevel;
    public Template? tutorialLevel;
    public QV_LevelPack?[] levelPacks = [];

    /// <summary>First level number of the cycle that follows the last level; a number below 1 reads as 1.</summary>
    public int loopFromLevel = 1;

    public int LevelCount
    {
        get
        {
            if (levelPacks is null) return 0;
            var count = 0;
            foreach (var pack in levelPacks)
                if (pack.Exists()) count += pack.levels?.Length ?? 0;
            return count;
        }
    }

    public Template? GetLevel(int index)
    {
        if (index == 0) return tutorialLevel;
        var count = LevelCount;
        if (index < 0 || count <= 0) return null;
        return Walk(Position(index, count), out _, out _);
    }

    public QV_LevelPack? GetPackFromLevelIndex(int levelIndex, out int packIndex, out int indexInPack, out bool looping)
    {
        looping = false;
        packIndex = indexInPack = -1;
        var count = LevelCount;
        if (levelIndex < 1 || count <= 0) return null;
        looping = levelIndex > count;
        Walk(Position(levelIndex, count), out var pack, out var within);
        if (pack < 0) return null;
        packIndex = pack;
        indexInPack = within;
        return levelPacks[pack];
    }

    /// <summary>The position of a level among all regular levels, wrapped into the cycle past the end.</summary>
    private int Position(int index, int count)
    {
        var a = index - 1;
        if (index > count)
        {
            var lf = Math.Min(Math.Max(loopFromLevel, 1) - 1, count - 1);
            var span = count - lf;
            a = lf + (a - lf) % span;
        }
        return a;
    }

    private Template? Walk(int a, out int packIndex, out int indexInPack)
    {
        for (var p = 0; p < levelPacks.Length; p++)
        {
            var pack = levelPacks[p];
            if (!pack.Exists()) continue;
            var length = pack.levels?.Length ?? 0;
            if (a < length)
            {
                packIndex = p;
                indexInPack = a;
                return pack.levels![a];
            }
            a -= length;
        }
        packIndex = indexInPack = -1;
        return null;
    }
}
