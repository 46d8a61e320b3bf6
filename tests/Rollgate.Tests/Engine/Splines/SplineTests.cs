/*
 * Checks the geometry of a spline against shapes whose lengths and positions can be worked out by
 * hand. Positions along a curve are given as a percent from 0 to 1 of its length, and the tests go
 * both ways: from percent to place with Evaluate, and from place to percent with Project. The last
 * test changes one spline repeatedly, so its steps depend on their order.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;

namespace Rollgate.Tests.Engine.Splines;

public sealed class SplineTests
{
    private static Spline Make(App app, SplineType type, params Vector3[] points)
    {
        var spline = app.CreateObject("path").AddComponent<Spline>();
        spline.Type = type;
        spline.SetPoints(points);
        return spline;
    }

    [Theory, InlineData(SplineType.CatmullRom), InlineData(SplineType.Rounded)]
    public void A_straight_line_with_uneven_points_is_measured_exactly(SplineType type)
    {
        using var app = new App();
        var line = Make(app, type, new(0, 0, 0), new(1, 0, 0), new(4, 0, 0));
        Assert.Equal(4f, line.Length, 5);
        for (var x = 0; x <= 4; x++)
        {
            var at = line.Evaluate(x / 4.0);
            Assert.Equal(x, at.Position.X, 4);
            Assert.Equal(1f, at.Forward.X, 4);
            Assert.Equal(x / 4.0, line.Project(new Vector3(x, 3, -2)), 4);
        }
        // On 4 units, 0.25 is 1 unit in; 2 more give 3 / 4 = 0.75. Going back 2 would pass the
        // start, so the result stops at 0.
        Assert.Equal(0.75, line.Travel(0.25, 2), 6);
        Assert.Equal(0.0, line.Travel(0.25, 2, SplineDirection.Backward), 6);
    }

    [Fact]
    public void A_rounded_corner_runs_along_the_pieces_arc_not_through_the_cells_centre()
    {
        using var app = new App();
        // Cell centres 2 apart, turning left then right: the arcs of radius 1 meet at the shared cell edge.
        var route = Make(app, SplineType.Rounded, new(0, 0, 0), new(2, 0, 0), new(2, 0, 2), new(4, 0, 2));
        // A straight unit, two quarter circles of radius 1 and another straight unit. The first
        // arc runs from (1, 0, 0) to (2, 0, 1) around (1, 0, 1), and by symmetry it ends at
        // percent 0.5.
        Assert.Equal(1 + MathF.PI / 2 + MathF.PI / 2 + 1, route.Length, 4);
        var quarter = MathF.PI / 2 / route.Length;
        var firstArc = 1 / route.Length;
        for (var i = 0; i <= 10; i++)
        {
            var at = route.Evaluate(firstArc + quarter * i / 10);
            Assert.Equal(1f, Vector3.Distance(at.Position, new Vector3(1, 0, 1)), 4);
            // A tangent is at right angles to the radius, so the dot product is 0.
            Assert.Equal(0f, Vector3.Dot(at.Forward, at.Position - new Vector3(1, 0, 1)), 4);
        }
        var edge = route.Evaluate(0.5);
        Assert.Equal(new Vector3(2, 0, 1), edge.Position);
        Assert.Equal(1f, edge.Forward.Z, 4);
        // The corner cell's centre lies off the curve; it projects onto the middle of its arc.
        var middle = route.Evaluate(route.Project(new Vector3(2, 0, 0))).Position;
        // The cell centre is the square root of 2 away from the arc's centre, and the radius takes
        // 1 off that.
        Assert.Equal(MathF.Sqrt(2) - 1, Vector3.Distance(middle, new Vector3(2, 0, 0)), 4);
    }

    /// <summary>
    /// Stretches of this route run side by side 2 units apart, so projecting must not jump to the
    /// wrong one.
    /// </summary>
    [Theory, InlineData(SplineType.CatmullRom), InlineData(SplineType.Rounded)]
    public void Every_point_of_a_winding_route_projects_back_to_its_own_percent(SplineType type)
    {
        using var app = new App();
        var route = Make(app, type, new(0, 1, 0), new(2, 0.5f, 0), new(2, 0.5f, 2), new(2, 0.5f, 4),
            new(4, 0.5f, 4), new(4, 0.5f, 2), new(8, 0.5f, 2));
        for (var i = 0; i <= 50; i++)
            Assert.Equal(i / 50.0, route.Project(route.EvaluatePosition(i / 50.0)), 3);
    }

    [Fact]
    public void The_curve_is_rebuilt_when_its_points_change_and_local_points_move_with_their_object()
    {
        using var app = new App();
        var path = Make(app, SplineType.Rounded);
        Assert.Equal(0f, path.Length);
        path.SetPoint(0, new Vector3(0, 0, 0));
        path.SetPoint(1, new Vector3(0, 0, 3));
        Assert.Equal(2, path.PointCount);
        Assert.Equal(3f, path.Length, 5);
        // The length was read just before this, so a curve kept from then would still give 3.
        path.SetPoint(1, new Vector3(0, 0, 5));
        Assert.Equal(5f, path.Length, 5);

        path.Space = SplineSpace.Local;
        path.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(10, 0, 5), path.EvaluatePosition(1));
        path.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scaling the object doubles the length from 5 to 10 without the points being set again.
        Assert.Equal(10f, path.Length, 5);
        path.ClearPoints();
        Assert.Equal(0f, path.Length);
    }
}
