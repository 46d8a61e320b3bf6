namespace Rollgate.Art.Skins;

/// <summary>
/// Every skin's recipe, by the skin's name. The names are those of the collection, in its order; each look is
/// the game's own (stripes, swirls, stars, cracks, marble, facets, glow, checks, dots, waves and the like) and
/// meant to be told apart from the others at gallery size.
/// </summary>
public static partial class SkinRecipes
{
    private static readonly Lazy<Dictionary<string, SkinRecipe>> recipes = new(Build);

    /// <summary>The skin names, in the collection's order.</summary>
    public static IReadOnlyList<string> Names => [.. recipes.Value.Keys];

    public static bool Has(string name) => recipes.Value.ContainsKey(name);

    /// <exception cref="ArgumentException">No skin has that name.</exception>
    public static SkinRecipe Get(string name) =>
        recipes.Value.TryGetValue(name, out var recipe) ? recipe
            : throw new ArgumentException($"No skin is called \"{name}\".", nameof(name));

    private static Dictionary<string, SkinRecipe> Build()
    {
        var all = new Dictionary<string, SkinRecipe>(StringComparer.Ordinal);
        void Add(string name, SkinFinish finish, Func<Vector3, Vector3> colour) =>
            all.Add(name, new SkinRecipe(name, finish, colour));
        // In the collection's order, twenty or so to a file.
        AddFrom0(Add);
        AddFrom20(Add);
        AddFrom40(Add);
        AddFrom60(Add);
        AddFrom80(Add);
        return all;
    }
}
