/*
 * Runs position, alpha, fill and colour tweens together on one filled image and checks them
 * halfway and after the last has ended. Frames are stepped by hand, 60 to the second, so the
 * values do not depend on real time.
 */
using System.Numerics;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

public sealed class UiTweenTests : IDisposable
{
    private readonly UiStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Tweens_move_fade_and_fill_UI_elements_from_where_they_are_when_they_start()
    {
        var image = stage.Image("Bar", new(100, 0), new(200, 50));
        var rt = image.GetComponent<RectTransform>()!;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0.2f;
        rt.AnchorMoveTo(new Vector2(300, 100), 1f).SetEase(Ease.Linear);
        group.FadeTo(0f, 1f).SetEase(Ease.Linear);
        image.FillTo(1f, 1f).SetEase(Ease.Linear);
        // The delays chain the two colour tweens: this one runs from second 1 to 2 and the fade
        // from 2 to 3. The fade changes only alpha, so the end colour is black at 0.5.
        image.ColorTo(new Color(0f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(1f);
        image.FadeTo(0.5f, 1f).SetEase(Ease.Linear).SetDelay(2f);

        // Half a second: position halfway from (100, 0) to (300, 100), fill at 0.2 + 0.8 / 2 =
        // 0.6.
        stage.Step(30);
        Assert.Equal(new Vector2(200, 50), rt.AnchoredPosition, new Vector2Comparer(1));
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(0.6f, image.FillAmount, 2);

        // 230 frames in all, about 3.8 seconds, is past the last tween's end at 3.
        stage.Step(200);
        Assert.Equal(new Vector2(300, 100), rt.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), image.Color);
    }
}
