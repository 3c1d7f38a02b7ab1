/*
 * Checks the camera size as a plain calculation for several screens, and then the change between
 * preview and game framing in a running world stepped frame by frame.
 */
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Play;

public sealed class CameraSettingTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 2340f / 1920f)]
    [InlineData(1536, 2048, 0.75f)]
    [InlineData(540, 960, 1f)]
    public void The_visible_width_of_the_reference_screen_is_kept(int width, int height, float factor)
    {
        const float authored = 5.4f;
        float fitted = CameraSetting.Fit(authored, width, height);
        Assert.Equal(authored * factor, fitted, 4);
        // Visible width is twice the size times width over height, and 0.5625 is 1080 / 1920. For
        // 1536 x 2048 the size becomes 4.05, and 2 * 4.05 * 0.75 = 6.075 equals 2 * 5.4 * 0.5625.
        Assert.Equal(2f * authored * 0.5625f, 2f * fitted * width / height, 4);
    }

    [Fact]
    public void The_preview_framing_is_a_quarter_wider_and_the_game_framing_returns_in_0_6_seconds()
    {
        using var scratch = new Scratch();
        PackagedData.WriteTo(scratch);
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        var setting = world.Engine.FindSingleton<CameraSetting>()!;
        var camera = world.Engine.MainCamera!;
        Assert.Equal(MainScene.AuthoredOrthographicSize, setting.OrthographicSize, 4);

        setting.CameraPreview();
        Assert.Equal(setting.OrthographicSize * 1.25f, camera.OrthographicSize, 4);

        setting.CameraGame();
        // At 60 frames a second, 18 steps are 0.3 s, halfway through the return. The 19 that
        // follow make 37, just beyond the 36 steps of 0.6 s.
        world.Host.Step(18);
        Assert.True(camera.OrthographicSize > setting.OrthographicSize);
        world.Host.Step(19);
        Assert.Equal(setting.OrthographicSize, camera.OrthographicSize, 4);
    }
}
