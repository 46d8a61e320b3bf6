/*
 * Builds the header's skeleton and its two animations, start and idle. Build lays out bones, then
 * slots, then the images of the default skin, and last fills in the animations. The Sparkles table
 * drives all of these, so a sparkle's bone and slot share its name. Start ends at rest, with scale
 * 1 and no offset or rotation, which is where idle begins.
 */
namespace Rollgate.AnimationForge;

/// <summary>The gallery's header: a banner that drops in and bounces, its word popping after, and sparkles around.</summary>
internal static class GalleryRecipe
{
    /// <summary>
    /// Delay is the time in the start animation when the sparkle begins to pop.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size, float Delay)[] Sparkles =
        [("sparkle1", -170, 30, 28, 0.45f), ("sparkle2", 165, -25, 22, 0.52f), ("sparkle3", 140, 42, 18, 0.6f)];

    public static SkeletonRecipe Build()
    {
        var s = new SkeletonRecipe("gallery", -190, -50, 380, 100);
        s.Bone("root", parent: null).Bone("banner").Bone("title", "banner");
        foreach (var p in Sparkles) s.Bone(p.Name, x: p.X, y: p.Y);
        s.Slot("banner", "banner", "banner").Slot("title", "title", "title");
        foreach (var p in Sparkles) s.Slot(p.Name, p.Name, "sparkle");
        s.Region("default", "banner", "banner", "gallery-banner", 300, 84)
            .Region("default", "title", "title", "gallery-title", 200, 56);
        foreach (var p in Sparkles) s.Region("default", p.Name, "sparkle", "sparkle", p.Size, p.Size);
        Start(s.Animation("start"));
        Idle(s.Animation("idle"));
        return s;
    }

    /// <summary>The banner falls in, squashes as it lands and settles; then the word and the sparkles pop.</summary>
    private static void Start(AnimationRecipe a)
    {
        // Falls from 160 to 10 below its place at 0.3, rebounds to 6 above, then rests at 0.
        a.Translate("banner", new Key(0, 0, 160, Eases.In), new Key(0.3f, 0, -10, Eases.Out), new Key(0.42f, 0, 6, Eases.InOut),
            new Key(0.55f, 0, 0));
        // The widest, flattest key is at 0.3, the moment the fall reaches its lowest point; change
        // the two times together.
        a.Scale("banner", Key.Scale(0, 1), Key.Scale(0.28f, 1, Eases.Out), new Key(0.3f, 1.12f, 0.86f, Eases.InOut),
            new Key(0.42f, 0.96f, 1.04f, Eases.InOut), Key.Scale(0.55f, 1));
        a.Color("banner", (0, "FFFFFF00", default), (0.1f, "FFFFFFFF", default));
        // The second zero key holds the word hidden until the banner lands at 0.3.
        a.Scale("title", Key.Scale(0, 0), Key.Scale(0.3f, 0, Eases.Out), Key.Scale(0.45f, 1.15f, Eases.InOut), Key.Scale(0.6f, 1));
        foreach (var (name, _, _, _, delay) in Sparkles)
        {
            // Held at zero until the delay, then popped over 0.25: sparkle1 runs from 0.45 to 0.7,
            // and sparkle3 ends last at 0.85.
            a.Scale(name, Key.Scale(0, 0), Key.Scale(delay, 0, Eases.BackOut), Key.Scale(delay + 0.25f, 1));
            a.Rotate(name, new Key(0, -45), new Key(delay, -45, Curve: Eases.Out), new Key(delay + 0.25f, 0));
        }
    }

    /// <summary>The banner floats a little; the sparkles twinkle in turn.</summary>
    private static void Idle(AnimationRecipe a)
    {
        // The length of the loop; banner and sparkles both end here on the scale, offset and color
        // they began with.
        const float d = 3;
        a.Translate("banner", new Key(0, 0, 0, Eases.InOut), new Key(d / 2, 0, 3, Eases.InOut), new Key(d, 0, 0));
        for (var i = 0; i < Sparkles.Length; i++)
        {
            var name = Sparkles[i].Name;
            // Each twinkle lasts 0.8 and starts as the one before ends: 0, 0.8 and 1.6, the last
            // finishing at 2.4. A fourth would finish at 3.2, past the closing key at 3, and break
            // the time order unless the loop is lengthened.
            var at = i * 0.8f;
            a.Scale(name, Key.Scale(0, 1), Key.Scale(at, 1, Eases.InOut), Key.Scale(at + 0.4f, 0.5f, Eases.InOut),
                Key.Scale(at + 0.8f, 1), Key.Scale(d, 1));
            a.Color(name, (0, "FFFFFFFF", default), (at, "FFFFFFFF", Eases.InOut), (at + 0.4f, "FFFFFF66", Eases.InOut),
                (at + 0.8f, "FFFFFFFF", default), (d, "FFFFFFFF", default));
            a.Rotate(name, new Key(0, 0), new Key(d, -90));
        }
    }
}
