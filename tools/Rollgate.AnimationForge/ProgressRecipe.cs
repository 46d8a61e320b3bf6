namespace Rollgate.AnimationForge;

/// <summary>
/// The three-step bar towards the next new ball: two dots and the goal, joined by lines that fill as levels are won.
/// Each animation shows the bar as it stands on one step (1, 2 or 3) of the three: "load_n" as the level starts,
/// "win_n" as it is won (the step fills), "lose_n" as it is lost (the step shakes). Steps before n are filled.
/// Every animation keys every fill, as the setup pose shows the bar full.
/// </summary>
internal static class ProgressRecipe
{
    private const float Gap = 60;
    private const string Yellow = "FFC22EFF";
    private const string White = "FFFFFFFF";
    private const string Dim = "FFFFFF80";
    private const string Red = "FF4D5EFF";

    public static SkeletonRecipe Build()
    {
        var s = new SkeletonRecipe("progress", -82, -24, 164, 48);
        s.Bone("root", parent: null);
        for (var i = 1; i <= 2; i++) s.Bone($"line{i}", x: (i - 2) * Gap).Bone($"line{i}Fill", $"line{i}");
        for (var i = 1; i <= 2; i++) s.Bone($"dot{i}", x: (i - 2) * Gap).Bone($"dot{i}Fill", $"dot{i}");
        s.Bone("goal", x: Gap);
        for (var i = 1; i <= 2; i++)
        {
            s.Slot($"line{i}Bg", $"line{i}", "line", White).Slot($"line{i}Fill", $"line{i}Fill", "line", Yellow);
        }
        for (var i = 1; i <= 2; i++) s.Slot($"dot{i}Bg", $"dot{i}", "dotBg").Slot($"dot{i}Fill", $"dot{i}Fill", "dot", Yellow);
        s.Slot("goalBg", "goal", "goalBg").Slot("goal", "goal", "goal", Dim);
        const string d = "default";
        for (var i = 1; i <= 2; i++)
        {
            // The fill's bone sits at the line's start and the sprite reaches right from it, so its scale fills rightwards.
            s.Region(d, $"line{i}Bg", "line", "progress-line", Gap, 12, x: Gap / 2)
                .Region(d, $"line{i}Fill", "line", "progress-line", Gap, 6, x: Gap / 2)
                .Region(d, $"dot{i}Bg", "dotBg", "progress-dot", 30, 30)
                .Region(d, $"dot{i}Fill", "dot", "progress-dot", 22, 22);
        }
        s.Region(d, "goalBg", "goalBg", "progress-dot", 44, 44).Region(d, "goal", "goal", "progress-goal", 36, 36);
        for (var step = 1; step <= 3; step++)
        {
            Load(s.Animation($"load_{step}"), step);
            Win(s.Animation($"win_{step}"), step);
            Lose(s.Animation($"lose_{step}"), step);
        }
        return s;
    }

    /// <summary>The steps before <paramref name="step"/> filled; the current one beats once.</summary>
    private static void Load(AnimationRecipe a, int step)
    {
        Fills(a, step - 1);
        a.Scale(Marker(step), Key.Scale(0, 1, Eases.InOut), Key.Scale(0.25f, 1.25f, Eases.InOut), Key.Scale(0.5f, 1));
    }

    /// <summary>The step's dot fills with a pop and the line after it runs on to the next; the goal lights up and spins.</summary>
    private static void Win(AnimationRecipe a, int step)
    {
        Fills(a, step - 1, step);
        if (step == 3)
        {
            a.Scale("goal", Key.Scale(0, 1, Eases.Out), Key.Scale(0.2f, 1.4f, Eases.InOut), Key.Scale(0.45f, 1));
            a.Rotate("goal", new Key(0, 0, Curve: Eases.InOut), new Key(0.6f, -360));
            a.Color("goal", (0, Dim, default), (0.2f, White, default));
            return;
        }
        a.Scale($"dot{step}Fill", Key.Scale(0, 0, Eases.Out), Key.Scale(0.2f, 1.35f, Eases.InOut), Key.Scale(0.35f, 1));
        a.Scale($"line{step}Fill", new Key(0, 0, 1), new Key(0.3f, 0, 1, Eases.InOut), new Key(0.7f, 1, 1));
    }

    /// <summary>The steps before <paramref name="step"/> filled; the current one shakes and flushes red.</summary>
    private static void Lose(AnimationRecipe a, int step)
    {
        Fills(a, step - 1);
        var marker = Marker(step);
        a.Translate(marker, new Key(0, 0, 0), new Key(0.06f, -5, 0), new Key(0.14f, 5, 0), new Key(0.22f, -4, 0),
            new Key(0.3f, 3, 0), new Key(0.4f, 0, 0));
        var background = step == 3 ? "goalBg" : $"dot{step}Bg";
        a.Color(background, (0, White, default), (0.08f, Red, Eases.InOut), (0.5f, White, default));
    }

    private static string Marker(int step) => step == 3 ? "goal" : $"dot{step}";

    /// <summary>Keys the first <paramref name="steps"/> dots and the lines after them as filled and the rest as empty,
    /// all but the step <paramref name="animated"/>, which the caller keys.</summary>
    private static void Fills(AnimationRecipe a, int steps, int animated = 0)
    {
        for (var i = 1; i <= 2; i++)
        {
            if (i == animated) continue;
            a.Scale($"dot{i}Fill", Key.Scale(0, i <= steps ? 1 : 0));
            a.Scale($"line{i}Fill", new Key(0, i <= steps ? 1 : 0, 1));
        }
    }
}
