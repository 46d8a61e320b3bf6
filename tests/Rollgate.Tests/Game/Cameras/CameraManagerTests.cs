/*
 * Checks how CameraManager turns a grid's size and framing into the virtual camera's tracked
 * offset, and when it does so again. Loading a level fits the view; later changes arrive through
 * the grid's OnFramingChanged, or through an OffsetSetter that passes its distance to the grid.
 * The tests compare the offset itself, and step a frame first where the real camera has to follow
 * it.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Game.Cameras;

public sealed class CameraManagerTests
{
    [Fact]
    public void A_one_cell_board_without_offsets_puts_the_camera_just_above_its_centre()
    {
        using var rig = new BoardCameraRig();
        rig.Load(1, 1, new BoardFraming(0, 0, 0));
        // One cell is 2 units wide, so its centre is at 1, 1. The camera aims from 0.25 above the
        // floor, while the marker lies on the floor.
        Assert.Equal(new Vector3(1, 0.25f, 1), rig.Offset);
        Assert.Equal(new Vector3(1, 0, 1), rig.Marker.Position);
        rig.Step();
        Assert.Equal(new Vector3(1, 0.25f, 1), rig.Camera.Transform.Position);
    }

    [Fact]
    public void The_offsets_move_the_camera_back_along_its_view_and_across_it()
    {
        using var rig = new BoardCameraRig();
        rig.Load(4, 6, new BoardFraming(30, 2, -1));
        var t = rig.Main.Transform;
        var expected = new Vector3(4, 0.25f, 6) - t.Forward * 30 + t.Right * 2 - t.Up;
        Assert.True(Vector3.Distance(expected, rig.Offset) < 1e-4f);
        // The two distances have different origins: maxDistance is measured from the world's
        // origin, distanceOrigin from the board's centre on the floor.
        Assert.Equal(rig.Offset.Length(), rig.Manager.maxDistance);
        Assert.Equal(Vector3.Distance(new Vector3(4, 0, 6), rig.Offset), rig.Manager.distanceOrigin);
    }

    [Fact]
    public void A_level_without_a_grid_leaves_the_camera_where_it_was()
    {
        using var rig = new BoardCameraRig();
        // No grid has been loaded yet, so the call must return without moving the offset from
        // zero.
        rig.Manager.AdjustCamera();
        Assert.Equal(Vector3.Zero, rig.Offset);

        var grid = rig.Load(3, 3);
        rig.Step();
        var framed = rig.Offset;
        grid.SceneObject.Destroy();
        rig.Step();
        rig.Manager.OnLevelLoaded();
        rig.Step();
        Assert.Equal(framed, rig.Offset);
        Assert.Equal(framed, rig.Camera.Transform.Position);
    }

    [Fact]
    public void A_change_of_the_grids_framing_refits_once_there_is_a_camera_manager()
    {
        using var rig = new BoardCameraRig();
        var grid = rig.Load(3, 3, new BoardFraming(20, 0, 0));
        var fitted = rig.Offset;
        // This call comes before the pan, so a refit here can only land on the fitted offset
        // again.
        grid.OnFramingChanged();
        // Settings as last applied leave a panned view alone.
        rig.Main.TrackedObjectOffset += Vector3.UnitX;
        grid.OnFramingChanged();
        Assert.Equal(fitted + Vector3.UnitX, rig.Offset);

        // A distance changed from 20 to 25 does refit, which also drops the one-unit pan made
        // above.
        grid.cameraOffset = 25;
        grid.OnFramingChanged();
        Assert.Equal(rig.Manager.GetOffset(), rig.Offset);
        Assert.Equal(25, grid._cameraOffset);

        // A designer's handle on a level template forwards its distance while the game runs.
        var handle = rig.App.CreateObject("Level Template", active: false);
        // The setter is given no grid; it has to find this one among its object's children.
        grid.SceneObject.Transform.SetParent(handle.Transform);
        var setter = handle.Add(new OffsetSetter { cameraOffset = 32 });
        handle.SetActive(true);
        setter.OnSettingChanged();
        Assert.Same(grid, setter.gridManager);
        Assert.Equal(32, grid.cameraOffset);
        Assert.Equal(rig.Manager.GetOffset(), rig.Offset);
    }

    [Fact]
    public void Without_a_camera_manager_nothing_is_remembered_and_outside_play_the_handle_forwards_nothing()
    {
        using var app = new App { IsPlaying = false };
        var o = app.CreateObject("Level Template", active: false);
        var grid = app.CreateObject("Grid", o.Transform).Add(new Rollgate.Board.GridManager { cameraOffset = 12 });
        var setter = o.Add(new OffsetSetter { cameraOffset = 40 });
        o.SetActive(true);
        grid.OnFramingChanged();
        // The distance of 12 is not recorded as applied, because no camera manager was there to
        // apply it.
        Assert.Equal(0, grid._cameraOffset);
        setter.OnSettingChanged();
        Assert.Equal(12, grid.cameraOffset);
        // Called directly, SetOffset forwards the distance even outside play; the play check
        // belongs to OnSettingChanged.
        setter.SetOffset();
        Assert.Equal(40, grid.cameraOffset);
    }
}
