using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>A frame-by-frame hint: sprites, how many animation frames each stays, the rate, and a line of text.</summary>
public sealed class QV_TutorialType : DataAsset
{
    public string text = "";
    public float fps = 60;
    public Sprite[] sprites = [];

    /// <summary>Parallel to <see cref="sprites"/>.</summary>
    public float[] frames = [];

    /// <summary>The sum of <see cref="frames"/>, made again each time the asset is enabled.</summary>
    public float totFrames;

    /// <summary>The sprite showing <paramref name="time"/> seconds in; the animation loops.</summary>
    public Sprite? GetSprite(float time)
    {
        if (sprites.Length == 0) return null;
        // With no frames at all the remainder is not a number, no entry qualifies and the first sprite shows.
        var a = fps * time % totFrames;
        var sum = 0f;
        for (var i = 0; i < frames.Length && i < sprites.Length; i++)
        {
            sum += frames[i];
            if (a <= sum) return sprites[i];
        }
        return sprites[0];
    }

    public string GetText() => text;

    protected override void OnEnabled() => totFrames = frames.Sum();
}
