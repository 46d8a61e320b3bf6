using Rollgate.AnimationForge;
using Rollgate.Engine.Skeletal;

// Writes every skeleton recipe to content/animations (or the folder given), reads each file back through the
// runtime, and checks that every ball skin finds its own rails skin by the end of its name.
var folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content", "animations");
Directory.CreateDirectory(folder);
SkeletonRecipe[] recipes =
    [RailsRecipe.Build(), TitlesRecipe.Build(), ButtonsRecipe.Build(), ProgressRecipe.Build(), GalleryRecipe.Build()];
foreach (var recipe in recipes)
{
    var path = Path.Combine(folder, recipe.Name + ".json");
    var json = recipe.ToJson();
    var data = SkeletonData.Parse(json, recipe.Name);
    File.WriteAllText(path, json);
    Console.WriteLine($"{path}: {data.Bones.Count} bones, {data.Slots.Count} slots, {data.Skins.Count} skins, " +
        $"animations {string.Join(", ", data.Animations.Select(a => $"{a.Name} ({a.Duration:0.##} s)"))}");
}
var railSkins = recipes[0].SkinNames.ToList();
foreach (var ball in BallSkins.Names)
{
    var first = railSkins.First(s => s.EndsWith(ball, StringComparison.Ordinal));
    if (first != RailsRecipe.SkinName(ball)) throw new InvalidOperationException($"The ball '{ball}' would find '{first}'.");
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Rollgate.slnx"))) return dir.FullName;
    throw new InvalidOperationException("Run this inside the repository, or name the folder to write to.");
}
