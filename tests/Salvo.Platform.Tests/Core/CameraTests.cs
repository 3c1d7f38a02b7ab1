/*
 * Checks that a camera maps screen points to world points and back.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.Tests.Core;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(540f, 960f, 0f, 0f)]
    [InlineData(0f, 0f, -2.8125f, -5f)]
    [InlineData(1080f, 1920f, 2.8125f, 5f)]
    public void Screen_points_map_to_the_world_around_the_camera(float sx, float sy, float wx, float wy)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        // Five units span half of a 1920-pixel height, 960 pixels, so the half width of 540 pixels
        // is 540 × 5 / 960 = 2.8125 units.
        camera.OrthographicSize = 5f;

        var world = camera.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);

        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}
