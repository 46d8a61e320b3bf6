namespace Rollgate.AnimationForge;

/// <summary>
/// The bodies of the end-of-level continue button and the undo button, which pulse while they wait. The label is
/// the button's own text, drawn over this.
/// </summary>
internal static class ButtonsRecipe
{
    public static SkeletonRecipe Build()
    {
        var s = new SkeletonRecipe("buttons", -190, -52, 380, 104);
        s.Bone("root", parent: null).Bone("button").Bone("icon", "button").Bone("gloss", "button");
        s.Slot("body", "button", "body").Slot("icon", "icon", "icon").Slot("gloss", "gloss", "gloss", "FFFFFF66");
        Wide(s, "continue", null, 0);
        Wide(s, "video", "icon-video", 64);
        Wide(s, "retry", "icon-retry", 52);
        s.Region("undo", "body", "body", "button-undo", 116, 104)
            .Region("undo", "icon", "icon", "icon-undo", 64, 56, y: 4)
            .Region("undo", "gloss", "gloss", "button-gloss", 100, 36, y: 24);
        Idle(s.Animation("idle"));
        Attention(s.Animation("attention"));
        Press(s.Animation("press"));
        Pressed(s.Animation("pressed"));
        Appear(s.Animation("appear"));
        return s;
    }

    private static void Wide(SkeletonRecipe s, string skin, string? icon, float iconSize)
    {
        s.Region(skin, "body", "body", "button-go", 380, 104).Region(skin, "gloss", "gloss", "button-gloss", 360, 40, y: 24);
        if (icon is not null) s.Region(skin, "icon", "icon", icon, iconSize, iconSize * 0.8f, x: -120, y: 4);
    }

    /// <summary>A slow, gentle swell.</summary>
    private static void Idle(AnimationRecipe a) =>
        a.Scale("button", Key.Scale(0, 1, Eases.InOut), Key.Scale(0.8f, 1.04f, Eases.InOut), Key.Scale(1.6f, 1));

    /// <summary>A livelier beat with a wiggle and a flash of the gloss, for an offer that wants the press.</summary>
    private static void Attention(AnimationRecipe a)
    {
        a.Scale("button", Key.Scale(0, 1, Eases.Out), Key.Scale(0.3f, 1.08f, Eases.InOut), Key.Scale(0.55f, 0.98f, Eases.InOut),
            Key.Scale(0.75f, 1.03f, Eases.InOut), Key.Scale(1.2f, 1));
        a.Rotate("button", new Key(0, 0, Curve: Eases.InOut), new Key(0.2f, 2, Curve: Eases.InOut),
            new Key(0.45f, -2, Curve: Eases.InOut), new Key(0.65f, 0));
        a.Scale("icon", Key.Scale(0, 1, Eases.Out), Key.Scale(0.3f, 1.15f, Eases.InOut), Key.Scale(0.6f, 1));
        a.Color("gloss", (0, "FFFFFF66", Eases.InOut), (0.3f, "FFFFFFFF", Eases.InOut), (0.8f, "FFFFFF66", default));
    }

    /// <summary>Sinks and springs back.</summary>
    private static void Press(AnimationRecipe a) =>
        a.Scale("button", Key.Scale(0, 1, Eases.Out), Key.Scale(0.08f, 0.9f, Eases.InOut), Key.Scale(0.17f, 1.05f, Eases.InOut),
            Key.Scale(0.25f, 1));

    /// <summary>The undo button's press: a short, deep push with the icon tucked in and the gloss lit, then back.</summary>
    private static void Pressed(AnimationRecipe a)
    {
        a.Scale("button", Key.Scale(0, 1, Eases.Out), Key.Scale(0.06f, 0.86f, Eases.InOut), Key.Scale(0.16f, 1.04f, Eases.InOut),
            Key.Scale(0.24f, 1));
        a.Scale("icon", Key.Scale(0, 1, Eases.Out), Key.Scale(0.06f, 0.9f, Eases.InOut), Key.Scale(0.2f, 1));
        a.Color("gloss", (0, "FFFFFF66", Eases.Out), (0.06f, "FFFFFFCC", Eases.InOut), (0.24f, "FFFFFF66", default));
    }

    /// <summary>Pops in from nothing.</summary>
    private static void Appear(AnimationRecipe a)
    {
        a.Scale("button", Key.Scale(0, 0, Eases.BackOut), Key.Scale(0.35f, 1));
        foreach (var slot in new[] { "body", "icon" }) a.Color(slot, (0, "FFFFFF00", default), (0.12f, "FFFFFFFF", default));
        a.Color("gloss", (0, "FFFFFF00", default), (0.12f, "FFFFFF66", default));
    }
}
