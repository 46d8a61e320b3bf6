/*
 * Checks how a board is framed: the vertical angle that CameraAutoFOV derives from the screen's
 * shape, and the offsets that BoardFraming computes to keep a board's corners in the free part of
 * the screen. The lens tests use a bare App or the static formula. The fitting tests project the
 * eight corners with WorldToViewportPoint and compare them, as fractions of the screen, with the
 * side, top and bottom bands.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Game.Cameras;

public sealed class BoardFramingTests
{
    [Theory]
    [InlineData(720, 1280, 60.0)]
    [InlineData(768, 1024, 46.826)]
    [InlineData(540, 1260, 74.308)]
    public void The_view_is_as_wide_on_every_screen_as_sixty_degrees_high_at_nine_by_sixteen(int width, int height,
        double expected)
    {
        using var app = new App();
        app.Screen.Resize(width, height);
        var o = app.CreateObject("Main Camera", active: false);
        var camera = o.AddComponent<Camera>();
        o.AddComponent<CameraAutoFOV>();
        o.SetActive(true);
        // The angle keeps the view's width: tan(30°) × 9/16 is about 0.325, and at 3:4 dividing by
        // 0.75 gives 0.433, whose arctangent doubled is 46.826°. It must be right on activation,
        // before a frame has run.
        Assert.Equal(expected, camera.FieldOfView, 0.002);

        // A window resized to 9:16 goes back to the reference.
        app.Screen.Resize(1080, 1920);
        // A resize after activation is picked up by a frame, so the step has to come before the
        // check.
        app.Step(1f / 60);
        Assert.Equal(60, camera.FieldOfView, 0.002);
    }

    [Fact]
    public void The_house_lens_is_about_29_degrees_high_at_three_by_four()
    {
        var at34 = CameraAutoFOV.VerticalFovFor(BoardFraming.ReferenceVerticalFov, BoardFraming.ReferenceAspect, 0.75f);
        Assert.Equal(29, at34, 0.1);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(5, 7)]
    [InlineData(8, 8)]
    [InlineData(4, 12)]
    [InlineData(12, 4)]
    public void A_fitted_board_shows_whole_between_the_bands_at_every_shape_and_fills_them_at_the_widest(
        int xCount, int yCount)
    {
        var framing = BoardFraming.FitEveryShape(xCount, yCount);
        var tightest = float.MaxValue;
        foreach (var (width, height) in new[] { (540, 1260), (720, 1280), (768, 1024) })
        {
            using var rig = new BoardCameraRig(width, height);
            rig.Load(xCount, yCount, framing);
            rig.Step();
            for (var corner = 0; corner < 8; corner++)
            {
                var p = rig.Camera.WorldToViewportPoint(BoardFraming.Corner(xCount, yCount, corner));
                var where = $"corner {corner} at {width}x{height}: {p}";
                // A point behind the camera can still project to coordinates inside the viewport,
                // so depth is checked first.
                Assert.True(p.Z > rig.Camera.NearClip, where);
                Assert.InRange(p.X, BoardFraming.SideBand, 1 - BoardFraming.SideBand);
                Assert.InRange(p.Y, BoardFraming.BottomBand, 1 - BoardFraming.TopBand);
                // This is the widest of the three shapes. The smallest gap between a corner and a
                // band is kept here and must end below 0.005 of the screen, so a fit that stands
                // too far back fails.
                if (height == 1024)
                {
                    var room = MathF.Min(MathF.Min(p.X - BoardFraming.SideBand, 1 - BoardFraming.SideBand - p.X),
                        MathF.Min(p.Y - BoardFraming.BottomBand, 1 - BoardFraming.TopBand - p.Y));
                    tightest = MathF.Min(tightest, room);
                }
            }
        }
        Assert.InRange(tightest, 0, 0.005f);
    }

    [Fact]
    public void Fit_takes_any_lens_and_turn()
    {
        var turn = Angles.FromEuler(45, -20, 0);
        var framing = BoardFraming.Fit(6, 4, 50, 0.5f, turn);
        using var app = new App();
        app.Screen.Resize(500, 1000);
        var o = app.CreateObject("camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 50;
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        // Cells are 2 units wide, which puts the centre of a 6 by 4 board at x 6, z 4. The camera
        // is placed by hand along the turn's own axes, so the offsets are tested without a
        // CameraManager.
        o.Transform.SetPositionAndRotation(new Vector3(6, 0.25f, 4) - forward * framing.CameraOffset +
            up * framing.UpOffset + right * framing.RightOffset, turn);
        for (var corner = 0; corner < 8; corner++)
        {
            var p = camera.WorldToViewportPoint(BoardFraming.Corner(6, 4, corner));
            Assert.InRange(p.X, BoardFraming.SideBand, 1 - BoardFraming.SideBand);
            Assert.InRange(p.Y, BoardFraming.BottomBand, 1 - BoardFraming.TopBand);
        }
    }
}
