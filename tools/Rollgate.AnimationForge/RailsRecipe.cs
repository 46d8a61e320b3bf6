namespace Rollgate.AnimationForge;

/// <summary>
/// The rails under the end-of-level panels: two bands of track that dip towards the middle, and a ball that rolls in
/// and stops, rolls off a breaking end, or drops in from above. The rails' top runs along y = 90 (x / 360)²,
/// the ball's contact point at the origin; the ball (radius 95) sinks 10 into the groove.
/// </summary>
internal static class RailsRecipe
{
    private const float Rise = 90;
    private const float Half = 360;
    private const float Radius = 95;
    private const float CentreHeight = 85;
    private const float Joint = 210;
    private const float Step = 0.05f;

    public static SkeletonRecipe Build()
    {
        var s = new SkeletonRecipe("rails", -420, -40, 840, 330);
        s.Bone("root", parent: null)
            .Bone("rails")
            .Bone("railLeft", "rails")
            .Bone("railRight", "rails")
            .Bone("railEnd", "railRight", x: Joint, y: Height(Joint))
            .Bone("shadow")
            .Bone("ballRoot", y: CentreHeight)
            .Bone("ball", "ballRoot", length: Radius)
            .Bone("reflex", "ballRoot");

        s.Slot("leftBack_2", "railLeft", "leftBack_2")
            .Slot("rightBack_2", "railEnd", "rightBack_2")
            .Slot("leftBack_1", "railLeft", "leftBack_1")
            .Slot("rightBack_1", "railRight", "rightBack_1")
            .Slot("base", "shadow", "base")
            .Slot("ball", "ball", "ball")
            .Slot("reflex", "reflex", "reflex")
            .Slot("leftFront_1", "railLeft", "leftFront_1")
            .Slot("rightFront_1", "railRight", "rightFront_1")
            .Slot("end", "railRight")
            .Slot("maskLeft", "root", "maskLeft")
            .Slot("maskRight", "root", "maskRight");

        const string d = "default";
        s.Region(d, "leftBack_2", "leftBack_2", "rail-outer", 210, 150, x: -315, y: 75)
            .Region(d, "rightBack_2", "rightBack_2", "rail-outer", 210, 150, x: 105, y: 75 - Height(Joint), scaleX: -1)
            .Region(d, "leftBack_1", "leftBack_1", "rail-back", 215, 70, x: -107.5f, y: 20)
            .Region(d, "rightBack_1", "rightBack_1", "rail-back", 215, 70, x: 107.5f, y: 20, scaleX: -1)
            .Region(d, "base", "base", "ball-shadow", 170, 40)
            .Region(d, "ball", "ball", "ball", 2 * Radius, 2 * Radius)
            .Region(d, "reflex", "reflex", "ball-shine", 2 * Radius, 2 * Radius)
            .Region(d, "leftFront_1", "leftFront_1", "rail-front", 215, 50, x: -107.5f)
            .Region(d, "rightFront_1", "rightFront_1", "rail-front", 215, 50, x: 107.5f, scaleX: -1)
            .Region(d, "end", "end", "rail-end", 44, 80, x: Joint, y: Height(Joint) + 10)
            .Region(d, "maskLeft", "maskLeft", "rail-fade", 120, 300, x: -360, y: 90)
            .Region(d, "maskRight", "maskRight", "rail-fade", 120, 300, x: 360, y: 90, scaleX: -1);
        foreach (var skin in BallSkins.Names)
            s.Region(SkinName(skin), "ball", "ball", "ball-" + skin, 2 * Radius, 2 * Radius);

        s.Event("roll").Event("stop").Event("break").Event("fall").Event("land");
        Rest(s.Animation("animation"));
        Completed(s.Animation("completed"));
        Fail(s.Animation("fail"));
        NewBall(s.Animation("newBall"));
        NewBallLoop(s.Animation("newBall_loop"));
        return s;
    }

    /// <summary>The rails' skin for a ball skin: its name ends with the ball skin's.</summary>
    public static string SkinName(string ballSkin) => "rails/" + ballSkin;

    /// <summary>The rails standing still with the ball at rest in the middle.</summary>
    private static void Rest(AnimationRecipe a) => a.Translate("ballRoot", new Key(0, 0, 0)).Rotate("ball", new Key(0, 0));

    /// <summary>Rolls in from the left, runs a little past the middle and rocks to rest, as a damped spring.</summary>
    private static void Completed(AnimationRecipe a)
    {
        const float duration = 1.6f;
        Roll(a, duration,
            t => t >= duration ? 0 : -560 * MathF.Exp(-4 * t) * (MathF.Cos(3.5f * t) + 4 / 3.5f * MathF.Sin(3.5f * t)));
        a.Event(0, "roll").Event(1.1f, "stop");
    }

    /// <summary>Rolls in too fast; the right end of the rails breaks away and the ball flies off it and drops.</summary>
    private static void Fail(AnimationRecipe a)
    {
        const float onRail = 1.0f, end = 1.7f, speed = 462;
        Roll(a, onRail, t => -560 + (Joint + 560) * (0.6f * t + 0.4f * (1 - (1 - t) * (1 - t))));
        var leave = Centre(Joint) - Centre(0);
        var spin = Angle(Joint);
        for (var t = onRail + Step; t <= end + 1e-4f; t += Step)
        {
            var f = t - onRail;
            a.Translate("ballRoot", new Key(t, leave.X + 380 * f, leave.Y + 120 * f - 1200 * f * f));
            a.Rotate("ball", new Key(t, spin - speed / Radius * f * 180 / MathF.PI));
        }
        a.Translate("railEnd", new Key(0, 0, 0), new Key(0.9f, 0, 0, Eases.In), new Key(1.5f, 40, -420));
        a.Rotate("railEnd", new Key(0, 0), new Key(0.9f, 0, Curve: Eases.In), new Key(1.5f, -40));
        a.Color("rightBack_2", (0, "FFFFFFFF", default), (1.2f, "FFFFFFFF", default), (1.5f, "FFFFFF00", default));
        a.Attachment("end", (0, null), (0.9f, "end"));
        a.Scale("shadow", Key.Scale(0, 1), Key.Scale(onRail, 1, Eases.Out), Key.Scale(1.3f, 0.3f));
        a.Color("base", (0, "FFFFFFFF", default), (onRail, "FFFFFFFF", default), (1.3f, "FFFFFF00", default));
        foreach (var slot in new[] { "ball", "reflex" })
        {
            a.Color(slot, (0, "FFFFFFFF", default), (1.35f, "FFFFFFFF", default), (end, "FFFFFF00", default),
                (2, "FFFFFF00", default));
        }
        a.Event(0, "roll").Event(0.9f, "break").Event(onRail, "fall");
    }

    /// <summary>Drops in from above, squashes on the rails, bounces twice and settles; the rails give under it.</summary>
    private static void NewBall(AnimationRecipe a)
    {
        a.Translate("ballRoot", new Key(0, 0, 620, Eases.In), new Key(0.42f, 0, 0, Eases.Out), new Key(0.64f, 0, 70, Eases.In),
            new Key(0.86f, 0, 0, Eases.Out), new Key(0.98f, 0, 14, Eases.In), new Key(1.1f, 0, 0));
        a.Scale("ballRoot", Key.Scale(0, 1), Key.Scale(0.4f, 1), new Key(0.42f, 1.14f, 0.86f, Eases.Out),
            new Key(0.52f, 0.95f, 1.05f, Eases.InOut), Key.Scale(0.62f, 1), new Key(0.86f, 1.06f, 0.94f, Eases.Out),
            Key.Scale(0.94f, 1), new Key(1.1f, 1.02f, 0.98f, Eases.Out), Key.Scale(1.2f, 1));
        a.Rotate("ball", new Key(0, 0, Curve: Eases.Out), new Key(0.42f, -20, Curve: Eases.InOut), new Key(1.1f, 0));
        a.Translate("rails", new Key(0, 0, 0), new Key(0.4f, 0, 0, Eases.Out), new Key(0.46f, 0, -12, Eases.InOut),
            new Key(0.6f, 0, 4, Eases.InOut), new Key(0.75f, 0, 0), new Key(0.86f, 0, 0, Eases.Out),
            new Key(0.9f, 0, -5, Eases.InOut), new Key(1.0f, 0, 0));
        a.Scale("shadow", Key.Scale(0, 0.3f, Eases.In), Key.Scale(0.42f, 1, Eases.Out), Key.Scale(0.64f, 0.8f, Eases.In),
            Key.Scale(0.86f, 1, Eases.Out), Key.Scale(0.98f, 0.95f, Eases.In), Key.Scale(1.1f, 1));
        a.Color("base", (0, "FFFFFF33", Eases.In), (0.42f, "FFFFFFFF", default));
        a.Color("reflex", (0, "FFFFFF00", default), (0.5f, "FFFFFFFF", default));
        a.Event(0.42f, "land").Event(0.86f, "land");
    }

    /// <summary>Sways a little either way on the rails and back, three seconds a swing, ready to loop.</summary>
    private static void NewBallLoop(AnimationRecipe a)
    {
        const float duration = 3;
        Roll(a, duration, t => 16 * MathF.Sin(2 * MathF.PI * t / duration), 0.1f);
        a.Color("reflex", (0, "FFFFFFFF", Eases.InOut), (1.5f, "FFFFFFB3", Eases.InOut), (duration, "FFFFFFFF", default));
    }

    /// <summary>Keys the ball, its spin and its shadow for a contact point that moves along the rails as
    /// <paramref name="contact"/> says, from 0 to <paramref name="duration"/> seconds.</summary>
    private static void Roll(AnimationRecipe a, float duration, Func<float, float> contact, float step = Step)
    {
        var rest = Centre(0);
        var count = (int)MathF.Round(duration / step);
        for (var i = 0; i <= count; i++)
        {
            var t = i == count ? duration : i * step;
            var u = contact(t);
            var c = Centre(u) - rest;
            a.Translate("ballRoot", new Key(t, c.X, c.Y));
            a.Rotate("ball", new Key(t, Angle(u)));
            a.Translate("shadow", new Key(t, u, Height(u)));
            a.Rotate("shadow", new Key(t, MathF.Atan(Slope(u)) * 180 / MathF.PI));
        }
    }

    private static float Height(float x) => Rise * (x / Half) * (x / Half);

    private static float Slope(float x) => 2 * Rise * x / (Half * Half);

    /// <summary>The ball's centre when it touches the rails at <paramref name="x"/>: out along the rails' normal.</summary>
    private static Vector2 Centre(float x)
    {
        var normal = Vector2.Normalize(new Vector2(-Slope(x), 1));
        return new Vector2(x, Height(x)) + normal * CentreHeight;
    }

    /// <summary>How far the ball has turned, in degrees anticlockwise, having rolled from the middle to
    /// <paramref name="x"/>: the length of rail it rolled over, over its radius.</summary>
    private static float Angle(float x)
    {
        const int n = 64;
        var length = 0f;
        for (var i = 0; i < n; i++)
        {
            var m = x * (i + 0.5f) / n;
            length += MathF.Sqrt(1 + Slope(m) * Slope(m)) * x / n;
        }
        return -length / Radius * 180 / MathF.PI;
    }
}
