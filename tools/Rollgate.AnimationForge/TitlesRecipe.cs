namespace Rollgate.AnimationForge;

/// <summary>
/// The end-of-level titles: a word that pops in with an overshoot and a wobble, over a slowly turning burst of rays,
/// with stars around it. One skin per title, one of them for each way to lose; the lose titles have no stars and no rays.
/// </summary>
internal static class TitlesRecipe
{
    private static readonly (string Skin, string Sprite)[] Titles =
    [
        ("complete", "title-complete"), ("newBall", "title-newball"),
        ("fail", "title-fail"), ("failBall", "title-crash"), ("failNode", "title-blocked"), ("failCannon", "title-cannon"),
    ];

    private static readonly (string Name, float X, float Y, float Size, float Delay)[] Stars =
        [("starLeft", -280, 20, 64, 0.2f), ("starRight", 280, 20, 64, 0.28f), ("starTop", 215, 78, 40, 0.36f)];

    public static SkeletonRecipe Build()
    {
        var s = new SkeletonRecipe("titles", -320, -320, 640, 640);
        s.Bone("root", parent: null).Bone("glow").Bone("title");
        foreach (var star in Stars) s.Bone(star.Name, x: star.X, y: star.Y);
        s.Slot("glow", "glow", "glow", "FFFFFF99").Slot("title", "title", "title");
        foreach (var star in Stars) s.Slot(star.Name, star.Name, star.Name);
        foreach (var (skin, sprite) in Titles)
        {
            s.Region(skin, "title", "title", sprite, 520, 130);
            if (skin.StartsWith("fail", StringComparison.Ordinal)) continue;
            s.Region(skin, "glow", "glow", "title-glow", 640, 640);
            foreach (var star in Stars) s.Region(skin, star.Name, star.Name, "star", star.Size, star.Size);
        }
        In(s.Animation("in"));
        Idle(s.Animation("idle"));
        Out(s.Animation("out"));
        return s;
    }

    /// <summary>Pops in past full size and settles, turning into place; the stars follow one by one.</summary>
    private static void In(AnimationRecipe a)
    {
        a.Scale("title", Key.Scale(0, 0, Eases.Out), Key.Scale(0.25f, 1.18f, Eases.InOut), Key.Scale(0.4f, 0.94f, Eases.InOut),
            Key.Scale(0.55f, 1));
        a.Rotate("title", new Key(0, -10, Curve: Eases.Out), new Key(0.25f, 4, Curve: Eases.InOut),
            new Key(0.4f, -1.5f, Curve: Eases.InOut), new Key(0.55f, 0));
        a.Color("title", (0, "FFFFFF00", default), (0.15f, "FFFFFFFF", default));
        a.Scale("glow", Key.Scale(0, 0.3f, Eases.Out), Key.Scale(0.5f, 1));
        a.Rotate("glow", new Key(0, 0, Curve: Eases.Out), new Key(0.6f, 30));
        a.Color("glow", (0, "FFFFFF00", default), (0.4f, "FFFFFF99", default));
        foreach (var (name, _, _, _, delay) in Stars)
        {
            a.Scale(name, Key.Scale(0, 0), Key.Scale(delay, 0, Eases.Out), Key.Scale(delay + 0.15f, 1.3f, Eases.InOut),
                Key.Scale(delay + 0.3f, 1));
            a.Rotate(name, new Key(0, -90), new Key(delay, -90, Curve: Eases.Out), new Key(delay + 0.3f, 0));
        }
    }

    /// <summary>Breathes and rocks gently, the rays turn a twelfth of a turn (the burst repeats every 30°, so the loop
    /// cannot be seen) and the stars twinkle in turn.</summary>
    private static void Idle(AnimationRecipe a)
    {
        const float d = 2.4f;
        a.Scale("title", Key.Scale(0, 1, Eases.InOut), Key.Scale(d / 4, 1.04f, Eases.InOut), Key.Scale(d / 2, 1, Eases.InOut),
            Key.Scale(3 * d / 4, 1.04f, Eases.InOut), Key.Scale(d, 1));
        a.Rotate("title", new Key(0, 0, Curve: Eases.InOut), new Key(d / 4, 2, Curve: Eases.InOut),
            new Key(d / 2, 0, Curve: Eases.InOut), new Key(3 * d / 4, -2, Curve: Eases.InOut), new Key(d, 0));
        a.Rotate("glow", new Key(0, 30), new Key(d, 60));
        for (var i = 0; i < Stars.Length; i++)
        {
            var name = Stars[i].Name;
            var at = i * 0.5f;
            a.Scale(name, Key.Scale(0, 1), Key.Scale(at, 1, Eases.InOut), Key.Scale(at + 0.3f, 0.75f, Eases.InOut),
                Key.Scale(at + 0.6f, 1), Key.Scale(d, 1));
            a.Rotate(name, new Key(0, 0), new Key(at, 0, Curve: Eases.InOut), new Key(at + 0.6f, 15), new Key(d, 0));
        }
    }

    /// <summary>Swells a touch, then shrinks away and fades.</summary>
    private static void Out(AnimationRecipe a)
    {
        a.Scale("title", Key.Scale(0, 1, Eases.Out), Key.Scale(0.08f, 1.1f, Eases.In), Key.Scale(0.3f, 0));
        a.Color("title", (0, "FFFFFFFF", default), (0.1f, "FFFFFFFF", default), (0.3f, "FFFFFF00", default));
        a.Color("glow", (0, "FFFFFF99", default), (0.25f, "FFFFFF00", default));
        foreach (var star in Stars) a.Scale(star.Name, Key.Scale(0, 1, Eases.In), Key.Scale(0.2f, 0));
    }
}
