using System.Collections.Concurrent;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Skins;

/// <summary>
/// Paints the skins: the texture a ball wears on the board (longitude across, pole to pole down, as the ball mesh's
/// coordinates run), the shaded picture the gallery shows and the bigger one the rails of the end of a level roll.
/// Each is painted once, on first demand, and handed out again after. Painting is pure, so one painter can serve
/// every app of a process. A picture takes some milliseconds, a hundred of them too long for a frame, so
/// <see cref="WarmIcons"/> paints them on other threads ahead of need; whoever asks for one still being painted
/// waits for that one, and one not yet started is painted at once on the asking thread.
/// </summary>
public sealed class SkinPainter
{
    /// <summary>Texels around the ball on the board; it shows there a few dozen pixels wide.</summary>
    public const int TextureWidth = 256;

    /// <summary>The gallery picture's side in pixels (painted at twice the canvas scale).</summary>
    public const int IconSize = 160;

    /// <summary>The rails' ball attachment is 190 canvas units wide.</summary>
    public const int RailSize = 380;

    /// <summary>The prefix of the rails' ball sprites, followed by the skin name.</summary>
    public const string RailSpritePrefix = "ball-";

    private readonly ConcurrentDictionary<(string, int), Texture> textures = new();
    private readonly ConcurrentDictionary<(string, int), Lazy<Sprite>> icons = new();
    private readonly ConcurrentDictionary<string, Sprite> rails = new();
    private readonly ConcurrentDictionary<string, Material> materials = new();

    /// <summary>The painter the game uses.</summary>
    public static SkinPainter Shared { get; } = new();

    /// <summary>The board texture of a skin, mipmapped.</summary>
    /// <exception cref="ArgumentException">No skin has that name.</exception>
    public Texture Texture(string skin, int width = TextureWidth) =>
        textures.GetOrAdd((skin, width), static k =>
        {
            var recipe = SkinRecipes.Get(k.Item1);
            var (w, h) = (k.Item2, k.Item2 / 2);
            return new Texture(w, h, BallPortrait.Equirectangular(recipe, w, h), "skin " + k.Item1)
            {
                Mipmapped = true,
                Repaint = () => BallPortrait.Equirectangular(recipe, w, h),
            };
        });

    /// <summary>A lit material wearing the skin's texture, shared by every ball of that skin.</summary>
    public Material Material(string skin) =>
        materials.GetOrAdd(skin, s => new Material("ball " + s) { Texture = Texture(s) });

    /// <summary>The gallery picture: the ball, shaded, on a clear square.</summary>
    /// <exception cref="ArgumentException">No skin has that name.</exception>
    public Sprite Icon(string skin, int size = IconSize)
    {
        if (!SkinRecipes.Has(skin)) throw new ArgumentException($"No skin is called \"{skin}\".", nameof(skin));
        return icons.GetOrAdd((skin, size), static k =>
            new Lazy<Sprite>(() => Portrait(k.Item1, k.Item2, highlight: true, "icon " + k.Item1))).Value;
    }

    /// <summary>Whether the gallery picture of a skin is painted already.</summary>
    public bool HasIcon(string skin, int size = IconSize) => icons.TryGetValue((skin, size), out var s) && s.IsValueCreated;

    /// <summary>The ball for the rails, shaded but without its highlight: the rails lay their own shine over it.</summary>
    public Sprite RailBall(string skin) =>
        rails.GetOrAdd(skin, static s => Portrait(s, RailSize, highlight: false, RailSpritePrefix + s));

    /// <summary>Finds a sprite by the name a skeleton's attachment gives it: "ball-" and a skin name; none for any
    /// other name, so that a lookup can fall through to the next atlas.</summary>
    public Sprite? Sprite(string name) =>
        name.StartsWith(RailSpritePrefix, StringComparison.Ordinal) &&
        SkinRecipes.Has(name[RailSpritePrefix.Length..]) ? RailBall(name[RailSpritePrefix.Length..]) : null;

    /// <summary>Paints the gallery pictures of many skins at once, spread over the machine's cores, and returns
    /// when all are done.</summary>
    public void PaintIcons(IEnumerable<string> skins, int size = IconSize) =>
        Parallel.ForEach(skins.Distinct().ToList(), skin => Icon(skin, size));

    /// <summary>Starts painting the gallery pictures of the skins on one background thread of low priority, so
    /// that the game's start and its sound are not kept waiting, and returns at once.</summary>
    public Task WarmIcons(IEnumerable<string> skins, int size = IconSize)
    {
        var list = skins.Distinct().Where(s => !HasIcon(s, size)).ToList();
        if (list.Count == 0) return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var skin in list) Icon(skin, size);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Skin pictures" };
        thread.Start();
        return done.Task;
    }

    private static Sprite Portrait(string skin, int size, bool highlight, string name)
    {
        var recipe = SkinRecipes.Get(skin);
        var texture = new Texture(size, size, BallPortrait.Paint(recipe, size, highlight), name)
        {
            Mipmapped = true,
            Repaint = () => BallPortrait.Paint(recipe, size, highlight),
        };
        return new Sprite(texture) { Name = name, PixelsPerUnit = 2 };
    }
}
