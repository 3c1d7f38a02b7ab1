using System.Collections;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The win panel's stars: one more every 0.3 s, each followed by a burst that swells and fades.
public sealed partial class LevelResult
{
    public const float StarRevealSeconds = 0.3f;
    public const float BurstDelaySeconds = 0.6f;
    public const float BurstSeconds = 1f;
    public const float BurstScale = 2.5f;
    // Long enough to take the copy's own pop-in off screen, too short to see.
    private const float BurstSettleSeconds = 0.001f;

    public bool isShowStar;
    public float showStarTime;
    public int showStarCount;
    public int showIndex;

    protected override void Update()
    {
        if (isShowStar) StepStarReveal();
    }

    // The end test follows a reveal, so the first star always shows; it also stops at the last star there is.
    private void StepStarReveal()
    {
        showStarTime += Engine.Time.DeltaTime;
        if (showStarTime <= StarRevealSeconds) return;
        showStarTime = 0f;
        if (showIndex < imgStars.Length)
        {
            var star = imgStars[showIndex];
            star.GameObject.SetActive(true);
            StartRoutine(CreateStar(star));
        }
        showIndex++;
        if (showIndex >= showStarCount || showIndex >= imgStars.Length) StopStarReveal();
    }

    private void StopStarReveal()
    {
        isShowStar = false;
        showIndex = 0;
        showStarCount = 0;
        showStarTime = 0f;
    }

    /// <summary>
    /// A copy of <paramref name="star"/> that swells to 2.5 times its size and fades out over a
    /// second, 0.6 s after the star appeared. The copy belongs to the screen manager's object, so
    /// it plays out even when the results close.
    /// </summary>
    public IEnumerator CreateStar(Image star)
    {
        yield return Wait.Seconds(BurstDelaySeconds);
        if (star.GameObject.Origin is not { } template || Engine.FindSingleton<UIManager>() is not { } screens)
        {
            Log.Warning($"results: star {star.GameObject.Name} has no template or no screen manager to hold its burst; no burst");
            yield break;
        }
        var burst = template.Instantiate(screens.Transform);
        var image = burst.GetComponent<Image>()!;
        image.Color = Color.White.WithAlpha(0f);
        burst.Transform.ScaleTo(Vector3.One, BurstSettleSeconds).OnComplete(() => image.Color = Color.White);

        var from = star.GetComponent<RectTransform>()!;
        var place = burst.GetComponent<RectTransform>()!;
        place.SetAnchor(Vector2.Zero);
        place.AnchoredPosition = from.CanvasCenter;
        place.SizeDelta = from.Rect.Size;
        if (burst.Transform.ChildCount > 0) burst.Transform.GetChild(0).GameObject.SetActive(false);
        if (burst.GetComponent<UiPop>() is { } pop) pop.Enabled = false;

        burst.Transform.ScaleTo(new Vector3(BurstScale, BurstScale, 1f), BurstSeconds);
        image.FadeTo(0f, BurstSeconds).OnComplete(() => Engine.Destroy(burst));
    }
}
