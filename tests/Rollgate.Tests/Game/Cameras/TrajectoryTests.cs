/*
 * Checks the launch preview that Trajectory draws as a line and a row of dots. Preview builds a
 * launcher under a board object with both components and owns the App, so disposing it ends the
 * App. A test changes fields on Arc, calls Step to have the arc redrawn, then reads the points
 * from the line renderer and the dots from dotsGO.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Game.Cameras;

public sealed class TrajectoryTests
{
    /// <summary>
    /// One vertex used three times makes a triangle without area, which is enough where just the
    /// material and transform of a dot are checked.
    /// </summary>
    private static readonly Mesh Dot = new([new(Vector3.Zero, Vector3.UnitY, 0)], [0, 0, 0]);

    private sealed class Preview : IDisposable
    {
        public Preview()
        {
            var launcher = App.CreateObject("Launcher", App.CreateObject("Board").Transform);
            // The offset shows that the line is in local space: the points still have X 0 although
            // the launcher stands at 5.
            launcher.Transform.Position = new Vector3(5, 0, 0);
            Line = launcher.Add(new LineRenderer { UseWorldSpace = false });
            var dot = new Template("Dot", o => o.Add(new MeshRenderer
            {
                Mesh = Dot,
                SharedMaterial = new Material("dot") { Color = new Color(1, 0.5f, 0.25f) },
            }));
            Arc = launcher.Add(new Trajectory
            {
                isTrajectoryVisible = true,
                deltaTransparencyTrajectory = new VariableAsset<float> { Value = 0.1f },
                maxTransparencyTrajectory = new VariableAsset<float> { Value = 0.35f },
                dotRadiusTrajectory = new VariableAsset<float> { Value = 0.2f },
                dotTemplate = dot,
            });
        }

        /// <summary>
        /// The initialiser runs before the constructor body, which already needs App to create the
        /// launcher.
        /// </summary>
        public App App { get; } = new();

        public LineRenderer Line { get; }

        public Trajectory Arc { get; }

        public Vector3[] Points => [.. Enumerable.Range(0, Line.PositionCount).Select(Line.GetPosition)];

        public Preview Step()
        {
            App.Step(0.1f);
            return this;
        }

        public void Dispose() => App.Dispose();
    }

    /// <summary>
    /// The figures follow from a launch at speed 10 and 30 degrees under gravity of 9.81: the range
    /// is 100 * sin 60° / 9.81 = 8.83 and the peak is (10 * sin 30°)² / (2 * 9.81) = 1.27.
    /// </summary>
    [Fact]
    public void The_default_arc_spans_8_83_units_peaks_at_1_27_mid_range_and_fades_dot_by_dot()
    {
        using var preview = new Preview().Step();
        var points = preview.Points;
        Assert.Equal(11, points.Length);
        Assert.Equal(8.83f, points[10].Z, 2);
        Assert.Equal(0, points[10].Y, 4);
        Assert.Equal(1.27f, points[5].Y, 2);
        Assert.Equal(1.27f, points.Max(p => p.Y), 2);
        Assert.All(points, p => Assert.Equal(0, p.X));

        var dots = preview.Arc.dotsGO;
        Assert.Equal(11, dots.Count);
        // Dot k has alpha 1 - 0.1 * k, but not below 0.35, so maxTransparencyTrajectory acts as a
        // floor: dot 6 has 0.4, and dot 7 would have 0.3 but gets 0.35.
        float[] alphas = [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.35f, 0.35f, 0.35f, 0.35f];
        for (var k = 0; k < 11; k++)
        {
            var dot = dots[k];
            Assert.True(dot.ActiveSelf);
            Assert.Same(preview.Arc.Transform.Parent, dot.Transform.Parent);
            Assert.Equal(points[k], dot.Transform.LocalPosition);
            Assert.Equal(new Vector3(0.2f), dot.Transform.LocalScale);
            var colour = dot.GetComponent<MeshRenderer>()!.Material.Color;
            Assert.Equal(new Color(1, 0.5f, 0.25f, alphas[k]), colour with { A = MathF.Round(colour.A, 4) });
        }

        var launch = preview.Arc.GetLaunchVelocity();
        var theta = 30 * MathF.PI / 180;
        Assert.True(Vector3.Distance(10 * new Vector3(0, MathF.Sin(theta), MathF.Cos(theta)), launch) < 1e-4f);
    }

    [Fact]
    public void A_downward_angle_lands_every_point_at_the_launch_point()
    {
        using var preview = new Preview();
        // Set before the first step, so that no arc or dot from the default angle exists yet.
        preview.Arc.angle = -20;
        preview.Step();
        Assert.All(preview.Points, p => Assert.Equal(Vector3.Zero, p));
        Assert.All(preview.Arc.dotsGO, d => Assert.Equal(Vector3.Zero, d.Transform.LocalPosition));
    }

    [Fact]
    public void Fewer_segments_leave_the_extra_dots_and_only_a_hidden_line_hides_them()
    {
        using var preview = new Preview().Step();
        var dots = preview.Arc.dotsGO;
        // Dot 9 lies beyond the five points that four segments need, so it has to keep this
        // position and stay active after the next step.
        var stranded = dots[9].Transform.LocalPosition;
        preview.Arc.resolution = 4;
        preview.Step();
        Assert.Equal(5, preview.Line.PositionCount);
        Assert.Equal(11, dots.Count);
        Assert.True(dots[9].ActiveSelf);
        Assert.Equal(stranded, dots[9].Transform.LocalPosition);

        preview.Arc.HideTrajectory();
        preview.Step();
        Assert.All(dots, d => Assert.False(d.ActiveSelf));
        preview.Arc.ShowTrajectory();
        preview.Step();
        // Showing the line again wakes just the dots that the current resolution uses, so the six
        // left over from the first arc stay hidden.
        Assert.Equal(5, dots.Count(d => d.ActiveSelf));

        // With the switch off nothing changes, and showing the line is refused.
        preview.Arc.isTrajectoryVisible = false;
        preview.Arc.HideTrajectory();
        preview.Arc.ShowTrajectory();
        preview.Step();
        Assert.False(preview.Line.Enabled);
        // The dots keep their last state: five remain active although the line is off.
        Assert.Equal(5, dots.Count(d => d.ActiveSelf));
    }
}
