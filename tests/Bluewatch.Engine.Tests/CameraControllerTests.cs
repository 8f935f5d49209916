/*
 * Checks how CameraController turns pointer, wheel and pinch input into movement of a Camera2D.
 * Make registers the controller as a system of the harness's loop, so input takes effect only when
 * a frame is stepped. The view is 1920x1080 and the camera starts at zoom 1, so one screen pixel
 * equals one world unit until a test zooms.
 */
using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class CameraControllerTests
{
    private static (UiHarness Ui, Camera2D Camera, CameraController Controller) Make()
    {
        var ui = new UiHarness();
        var camera = new Camera2D { Center = new SKPoint(1000, 1000) };
        ui.AddWorld(camera);
        var controller = ui.Runtime.Loop.AddSystem(new CameraController(camera, ui.Runtime.Input)
        {
            MinZoom = 0.5f,
            MaxZoom = 2f,
            Bounds = SKRect.Create(0, 0, 4000, 3000),
        });
        return (ui, camera, controller);
    }

    [Fact]
    public void DragPansTheWorldWithThePointer()
    {
        var (ui, camera, _) = Make();
        // The camera moves against the pointer so that the world follows it: a drag of (-100, -50)
        // takes the centre from (1000, 1000) to (1100, 1050).
        ui.Drag(500, 500, 400, 450);
        Assert.Equal(1100, camera.Center.X, 2);
        Assert.Equal(1050, camera.Center.Y, 2);
    }

    [Fact]
    public void WheelZoomsAboutThePointerWithinLimits()
    {
        var (ui, camera, _) = Make();
        var pointer = new SKPoint(300, 200);
        // The world point under the pointer is noted before the zoom and must still be under it
        // afterwards.
        var anchor = camera.ScreenToWorld(pointer);
        ui.Runtime.Input.MovePointer(pointer);
        ui.Runtime.Input.AddWheel(3);
        ui.Step();
        Assert.True(camera.Zoom > 1.3f);
        var after = camera.ScreenToWorld(pointer);
        Assert.Equal(anchor.X, after.X, 1);
        Assert.Equal(anchor.Y, after.Y, 1);

        // Far more turn than the range allows, to show that the zoom stops exactly at MaxZoom; the
        // tiny pinch does the same for MinZoom.
        ui.Runtime.Input.AddWheel(50);
        ui.Step();
        Assert.Equal(2f, camera.Zoom);
        ui.Runtime.Input.AddPinch(0.01f);
        ui.Step();
        Assert.Equal(0.5f, camera.Zoom);
    }

    [Fact]
    public void ViewStaysInsideTheBounds()
    {
        var (ui, camera, _) = Make();
        camera.Center = new SKPoint(-5000, 99999);
        ui.Step();
        // Half the view is 960x540, so the centre can go no further left than 960 and no lower
        // than 3000 - 540 = 2460.
        Assert.Equal(new SKPoint(960, 3000 - 540), camera.Center);
    }

    [Fact]
    public void LockedCameraAndPressesOverTheInterfaceIgnoreInput()
    {
        var (ui, camera, _) = Make();
        camera.Locked = true;
        ui.Drag(500, 500, 100, 100);
        ui.Runtime.Input.AddWheel(3);
        ui.Step();
        Assert.Equal(new SKPoint(1000, 1000), camera.Center);
        Assert.Equal(1f, camera.Zoom);

        camera.Locked = false;
        var hud = ui.AddInterface();
        // The button covers 400 to 700 on both axes, so the drag starts on it and belongs to the
        // interface even though it ends outside.
        hud.Add(new Button(new SKSize(300, 300)) { Position = new SKPoint(400, 400) });
        ui.Drag(500, 500, 100, 100);
        Assert.Equal(new SKPoint(1000, 1000), camera.Center);
    }

    [Fact]
    public void FollowTargetGlidesThereAndAPanLetsGo()
    {
        var (ui, camera, controller) = Make();
        var world = (SceneRoot)ui.Runtime.Loop.Scenes[0];
        var target = world.Add(new Node { Position = new SKPoint(2000, 1500) });
        controller.FollowTarget = target;
        ui.Step(120);
        // The glide is compared to the nearest whole unit, as it need not land exactly on the
        // target.
        Assert.Equal(2000, camera.Center.X, 0);
        Assert.Equal(1500, camera.Center.Y, 0);

        // Dragging clears the target; otherwise the camera would be pulled back against the
        // player's pan.
        ui.Drag(500, 500, 450, 500);
        Assert.Null(controller.FollowTarget);
    }
}
