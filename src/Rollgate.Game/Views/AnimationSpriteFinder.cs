using System.Collections.Concurrent;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Rendering;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// Hands the end-of-level skeletons the pictures their attachments name, each painted once: a ball's picture is its
/// gallery icon when it has one, and a plain ball in its own colours otherwise. The pictures are the same for every
/// app of the process, so they are painted once for all of them; <see cref="Warm"/> paints the named ones on another
/// thread ahead of the first end of a level, whose first frame would otherwise wait some tens of milliseconds for them.
/// </summary>
public sealed class AnimationSpriteFinder(BallsGalleryData gallery, string titleFontFile)
{
    private const string BallPrefix = "ball-";
    private static readonly ConcurrentDictionary<(string Name, string Font), Lazy<Sprite?>> Painted = new();
    private readonly Dictionary<string, Sprite?> found = new(StringComparer.Ordinal);

    public Sprite? Find(string name)
    {
        if (found.TryGetValue(name, out var known)) return known;
        var sprite = GalleryIcon(name) ?? Paint(name);
        found[name] = sprite;
        return sprite;
    }

    /// <summary>Starts painting every picture the skeletons name, besides the balls' own, on a background thread of
    /// low priority, and queues each for the card as it is done; a picture asked for meanwhile is painted at once, or
    /// waited for if it is under way.</summary>
    public Task Warm(DrawList ahead)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var name in AnimationSprites.Names)
                    if (Paint(name) is { } sprite) ahead.Ahead.Enqueue(sprite.Texture);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "End-of-level pictures" };
        thread.Start();
        return done.Task;
    }

    private Sprite? Paint(string name) =>
        Painted.GetOrAdd((name, titleFontFile), static k => new Lazy<Sprite?>(() => AnimationSprites.Paint(k.Name, k.Font))).Value;

    private Sprite? GalleryIcon(string name)
    {
        if (!name.StartsWith(BallPrefix, StringComparison.Ordinal)) return null;
        var skin = name.AsSpan(BallPrefix.Length);
        foreach (var ball in gallery.Balls)
            if (ball.icon is not null && skin.SequenceEqual(ball.skinName.ToString())) return ball.icon;
        return null;
    }
}
