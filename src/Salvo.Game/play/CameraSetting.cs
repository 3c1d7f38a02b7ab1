using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>
/// Keeps the visible world width of the reference portrait screen on every screen: taller
/// screens see more above and below, wider ones less. Also switches to the wider preview framing.
/// </summary>
public sealed class CameraSetting : Component
{
    public const float devWidth = 1080f;
    public const float devHeight = 1920f;
    public const float PreviewFactor = 1.25f;
    public const float GameFramingSeconds = 0.6f;

    private Camera? camera;

    /// <summary>Half-height of the game framing.</summary>
    public float OrthographicSize { get; private set; }

    private Camera Cam => camera ??= GetComponent<Camera>() ?? throw new InvalidOperationException("CameraSetting needs a Camera on its object.");

    protected override void Start() => SetOrthographicSize();

    public void SetOrthographicSize()
    {
        var screen = Engine.Screen;
        OrthographicSize = Fit(Cam.OrthographicSize, screen.Width, screen.Height);
        Log.Debug("orthographicSize = " + OrthographicSize.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Cam.OrthographicSize = OrthographicSize;
    }

    /// <summary>The half-height that shows, on a <paramref name="width"/> × <paramref name="height"/> screen, the width that <paramref name="authored"/> shows on the reference screen.</summary>
    public static float Fit(float authored, int width, int height) =>
        2f * authored * 0.5625f / (2f * width / (float)height);

    public void CameraPreview()
    {
        Engine.Tweens.Kill(Cam);
        Cam.OrthographicSize = OrthographicSize * PreviewFactor;
    }

    public void CameraGame()
    {
        Engine.Tweens.Kill(Cam);
        Engine.Tweens.Value(Cam, Cam.OrthographicSize, OrthographicSize, GameFramingSeconds, v => Cam.OrthographicSize = v);
    }
}
