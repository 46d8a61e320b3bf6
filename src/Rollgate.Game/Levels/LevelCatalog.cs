using Quorvel.LevelManagement;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Levels;

/// <summary>
/// The shipped levels: <c>levels/tutorial.json</c> is level 0, and every other level file lies in a pack folder,
/// played in the order of their paths. A file is read when its level is loaded; one that is refused is
/// logged and loads as an empty level, so the game goes on to the next.
/// </summary>
public static class LevelCatalog
{
    public const string Folder = "levels";
    public const string TutorialFile = "tutorial.json";

    /// <summary>Level files in play order: the tutorial first when there is one, then the packs.</summary>
    public static (string? Tutorial, List<List<string>> Packs) Find(string contentRoot)
    {
        var root = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(root)) return (null, []);
        var tutorial = Path.Combine(root, TutorialFile);
        var packs = Directory.GetDirectories(root)
            .Order(StringComparer.Ordinal)
            .Select(d => Directory.GetFiles(d, "*.json").Order(StringComparer.Ordinal).ToList())
            .Where(files => files.Count > 0)
            .ToList();
        return (File.Exists(tutorial) ? tutorial : null, packs);
    }

    public static QV_LevelsSettings Settings(string contentRoot, LevelBuilder builder, Log log,
        Action<SceneObject, LevelDefinition>? tutorialExtra = null, int loopFromLevel = 1)
    {
        var (tutorial, packs) = Find(contentRoot);
        return new QV_LevelsSettings
        {
            startWithTutorialLevel = tutorial is not null,
            tutorialLevel = tutorial is null ? null : Lazy(tutorial, builder, log, tutorialExtra),
            levelPacks = [.. packs.Select(files => new QV_LevelPack
            {
                Name = Path.GetFileName(Path.GetDirectoryName(files[0])) ?? "",
                levels = [.. files.Select(f => (Template?)Lazy(f, builder, log, null))],
            })],
            loopFromLevel = loopFromLevel,
        };
    }

    /// <summary>Chosen files as levels 1, 2, … in one pack, with no tutorial.</summary>
    public static QV_LevelsSettings FromFiles(IReadOnlyList<string> files, LevelBuilder builder, Log log) => new()
    {
        levelPacks = [new QV_LevelPack { Name = "chosen", levels = [.. files.Select(f => (Template?)Lazy(f, builder, log, null))] }],
    };

    /// <summary>A template that reads its file when a copy is made.</summary>
    public static Template Lazy(string path, LevelBuilder builder, Log log, Action<SceneObject, LevelDefinition>? extra)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return new Template("Level " + name, root =>
        {
            var read = LevelReader.ReadFile(path);
            if (read.Level is not { } level)
            {
                log.Error("Level not loaded: " + read.Error);
                // Nothing on an empty board can end it, so the game moves on to the next level as soon as it shows.
                var shared = builder.Kit.Shared;
                EventBinding.Add(root, shared.onLevelStartEvent, shared.requestNextLevelEvent.Raise);
                return;
            }
            builder.Build(root, level);
            extra?.Invoke(root, level);
        });
    }
}
