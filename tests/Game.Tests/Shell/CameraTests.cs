/*
 * Checks how the map camera pans and zooms when driven by simulated mouse input. Each test starts
 * a bare game, spawns a controller limited to a 20 by 12 map through OnMap, sends input at the
 * screen's middle and reads the camera back.
 */
using Townwatch.Testing;

namespace Townwatch.Game.Tests;

public sealed class CameraTests
{
    static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void The_view_fits_inside_the_map_and_follows_a_drag_as_far_as_its_edge()
    {
        using var game = Driver.Bare();
        var camera = OnMap().mainCamera;
        // A half-height of 5.625 shows 11.25 of the map's 12 units, leaving 0.375 of travel up and
        // down and none sideways. Dragging 24 pixels moves the view 0.25, and 400 pixels stop at
        // 0.375.
        Assert.Equal(5.625f, camera.OrthographicSize, 1e-4);

        game.Drag(Middle, Middle + new Vector2(300, -24));
        Assert.Equal(0, camera.Position.X, 1e-4);
        Assert.Equal(0.25, camera.Position.Y, 1e-4);
        game.Drag(Middle, Middle + new Vector2(0, 400));
        Assert.Equal(-0.375, camera.Position.Y, 1e-4);
    }

    [Fact]
    public void The_wheel_never_zooms_to_nothing()
    {
        using var game = Driver.Bare();
        var camera = OnMap().mainCamera;

        game.Wheel(Middle, 1000);

        Assert.InRange(camera.OrthographicSize, 0.1, 2);
    }

    [Fact]
    public void A_press_made_without_permission_does_not_pan_when_permission_returns()
    {
        using var game = Driver.Bare();
        var controller = OnMap();
        controller.ResetZoom(50);
        game.ClickAt(Vector2.One);

        // The press lands while panning is forbidden, so the later move must not count as its
        // drag.
        controller.SetValDictAllowUpdateCam("popup", false);
        game.Send(InputEvent.Down(Middle));
        controller.SetValDictAllowUpdateCam("popup", true);
        game.MoveTo(Middle + new Vector2(100));

        Assert.Equal(Vector2.Zero, controller.mainCamera.Position);
    }

    static CameraController OnMap()
    {
        var controller = Scenes.Root.Spawn(new CameraController());
        controller.GetCameraComponent<CameraComponent_pan>()!.SetLimit(new Rect(0, 0, 20, 12));
        return controller;
    }
}
