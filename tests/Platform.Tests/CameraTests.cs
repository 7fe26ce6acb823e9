/*
 * Checks how the camera converts between canvas pixels, viewport fractions and world units. The
 * orthographic size is half the view's height in world units, and the width follows from the
 * canvas's shape. Canvas y grows downward while world y grows upward, so the signs differ between
 * the two.
 */
using System.Numerics;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// Each call makes its own host, so cameras of different canvas sizes can be compared side by
    /// side.
    /// </summary>
    static Camera CameraOver(int width, int height, float size = 5f, float x = 0f, float y = 0f)
    {
        var camera = new HeadlessHost(canvasWidth: width, canvasHeight: height).Engine.Camera;
        camera.OrthographicSize = size;
        camera.Position = new Vector2(x, y);
        return camera;
    }

    [Theory]
    [InlineData(1280, 800, 5f, 0f, 0f)]
    [InlineData(1280, 800, 5f, 2f, -1.5f)]
    [InlineData(1024, 768, 3.5f, -4f, 6f)]
    [InlineData(800, 1280, 8f, 0.25f, 0f)]
    public void Canvas_and_world_points_convert_back_and_forth(int width, int height, float size, float x, float y)
    {
        var camera = CameraOver(width, height, size, x, y);
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(width, height), new Vector2(123.5f, 456f), new Vector2(width * 0.5f, height * 0.5f) })
        {
            var back = camera.WorldToCanvas(camera.CanvasToWorld(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
        }
        // The middle of the canvas is the camera's own position, whatever the size; a round trip
        // alone would miss an offset made and undone.
        Assert.Equal(new Vector2(x, y), camera.CanvasToWorld(new Vector2(width * 0.5f, height * 0.5f)));
    }

    [Fact]
    public void Viewport_corners_are_the_views_corners_with_0_0_at_the_bottom_left()
    {
        // 1280 x 800 at half-height 5: a 16 x 10 view, centred on (2, 1).
        var camera = CameraOver(1280, 800, 5f, 2f, 1f);

        Assert.Equal(new Vector3(-6f, -4f, 0f), camera.ViewportToWorld(Vector2.Zero));
        Assert.Equal(new Vector3(10f, 6f, 0f), camera.ViewportToWorld(Vector2.One));
        // Canvas y 800 is the bottom edge, so this is the same corner as viewport (0, 0).
        Assert.Equal(new Vector2(-6f, -4f), camera.CanvasToWorld(new Vector2(0f, 800f)));
        Assert.Equal(new Vector2(10f, 6f), camera.CanvasToWorld(new Vector2(1280f, 0f)));
    }

    [Fact]
    public void A_taller_canvas_gives_a_view_taller_for_its_width_without_stretching()
    {
        var wide = CameraOver(1280, 800);
        var tall = CameraOver(1280, 1600);

        // The height stays 10 whatever the canvas, so doubling the pixels upward halves the width
        // from 16 to 8.
        Assert.Equal(2f * 5f, tall.ViewHeight);
        Assert.Equal(wide.ViewWidth / 2f, tall.ViewWidth, 4);
        Assert.Equal(1600f / 1280f, tall.ViewHeight / tall.ViewWidth, 4);
        // One world unit covers as many pixels across as up.
        var unit = tall.WorldToCanvas(Vector2.One) - tall.WorldToCanvas(Vector2.Zero);
        // The minus is needed because a step up in the world lowers the canvas y.
        Assert.Equal(unit.X, -unit.Y, 4);
    }

    [Fact]
    public void A_resized_canvas_reaches_the_camera_at_the_next_frame()
    {
        var host = new HeadlessHost();
        host.Engine.Director.Register(0, _ => null);
        host.Engine.Director.LoadNow(0);

        host.Resize(800, 1280);
        host.Step();

        Assert.Equal(800, host.Engine.Camera.CanvasWidth);
        Assert.Equal(1280, host.Engine.Camera.CanvasHeight);
        // Pixel 400 is the middle of the new width and 0 the top edge, hence x 0 and y 5.
        Assert.Equal(new Vector2(0f, 5f), host.Engine.Camera.CanvasToWorld(new Vector2(400f, 0f)));
    }
}
