using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>The play screen's feedback: the hit-combo banner, the praise after a strong volley, the spark target and the rewind clock.</summary>
public sealed class UILevel : Component
{
    public const int RewindPrice = 50;
    public const float ClockTurnSeconds = 0.8f;

    /// <summary>Praise by combo size: 2–5, 6–10, 11–15, 16–20, 21 and more.</summary>
    public static readonly ImmutableArray<string> Evaluate = ["Good!", "Great!", "Excellent!", "Amazing!", "Unbelievable!"];

    public static UILevel? Instance => Engine.Current.FindSingleton<UILevel>();

    public GameObject? Image_Double;
    public Text? Text_double;
    public GameObject? Target;
    public GameObject? Light_slider;
    public Text? Img_evaluate;
    /// <summary>The rewind's clock overlay; the hand is the first child of its first child.</summary>
    public GameObject? Img_Time;
    /// <summary>The play screen's tap switch: while it is off, no control of the play screen takes taps.</summary>
    public CanvasGroup? canvasGroup;

    public bool TakesTouches => canvasGroup is not { BlocksRaycasts: false };

    public void SetTakesTouches(bool takes)
    {
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = takes;
    }

    public void SetTextDouble(int a)
    {
        if (Text_double is null || Image_Double is null) return;
        Image_Double.SetActive(true);
        Text_double.Value = a.ToString(CultureInfo.InvariantCulture) + " Hits";
        var text = Text_double.Transform;
        text.KillTweens();
        text.ScaleTo(new Vector3(1.25f, 1.25f, 1.2f), 0.08f)
            .OnComplete(() => text.ScaleTo(Vector3.One, 0.05f));
    }

    public void HiddenDouble()
    {
        if (Text_double is null || Image_Double is null) return;
        var banner = Image_Double;
        var text = Text_double;
        text.FadeTo(0f, 0.4f);
        Engine.Tweens.Value(banner, 0f, 1f, 0.6f, _ => { }).OnComplete(() =>
        {
            banner.SetActive(false);
            text.Color = text.Color.WithAlpha(1f);
        });
    }

    public static int EvaluateIndex(int a) => a switch
    {
        <= 5 => 0,
        <= 10 => 1,
        <= 15 => 2,
        <= 20 => 3,
        _ => 4,
    };

    public void Showevaluate(int a)
    {
        if (a < 2 || Img_evaluate is null) return;
        SetTakesTouches(false);
        var session = GameManager.Instance;
        session.IsStart = false;
        var image = Img_evaluate;
        image.Value = Evaluate[EvaluateIndex(a)];
        image.Transform.LocalPosition = Vector3.Zero;
        image.Color = image.Color.WithAlpha(1f);
        image.Transform.LocalScale = Vector3.Zero;
        image.GameObject.SetActive(true);
        image.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.6f).SetEase(Ease.OutBack).OnComplete(() =>
            image.FadeTo(0f, 0.6f).SetDelay(0.3f).OnComplete(() =>
            {
                SetTakesTouches(true);
                image.GameObject.SetActive(false);
                session.IsStart = true;
            }));
    }

    /// <summary>The praise is on screen; the win panel waits for it.</summary>
    public bool IsPraising => Img_evaluate is not null && Img_evaluate.GameObject.ActiveSelf;

    /// <summary>
    /// The run this feedback belonged to has ended: the combo banner, the praise and the rewind
    /// clock go, their moves stop before they finish (the praise would otherwise hand the next
    /// board its turn), and the play screen takes taps again.
    /// </summary>
    public void ClearFeedback()
    {
        var tweens = Engine.Tweens;
        if (Image_Double is not null)
        {
            tweens.Kill(Image_Double);
            Image_Double.SetActive(false);
        }
        if (Text_double is not null)
        {
            tweens.Kill(Text_double);
            Text_double.Transform.KillTweens();
            Text_double.Transform.LocalScale = Vector3.One;
            Text_double.Color = Text_double.Color.WithAlpha(1f);
        }
        if (Img_evaluate is not null)
        {
            tweens.Kill(Img_evaluate);
            Img_evaluate.Transform.KillTweens();
            Img_evaluate.GameObject.SetActive(false);
        }
        if (Img_Time is not null)
        {
            if (Img_Time.Transform.ChildCount > 0 && Img_Time.Transform.GetChild(0).ChildCount > 0)
            {
                var hand = Img_Time.Transform.GetChild(0).GetChild(0);
                hand.KillTweens();
                hand.LocalEulerAngles = Vector3.Zero;
            }
            Img_Time.SetActive(false);
        }
        SetTakesTouches(true);
    }

    /// <summary>Takes the shot in flight back for shells while the clock's hand turns once; a short balance gets the offer of free shells.</summary>
    public void ClockRotate()
    {
        if (!UIManager.Instance.SpendShellsOrOffer(RewindPrice)) return;
        if (Img_Time is not null) TurnClock(Img_Time);
        GameManager.Instance.ReturnLoad();
    }

    // The play screen takes no taps until the hand has come round.
    private void TurnClock(GameObject clock)
    {
        SetTakesTouches(false);
        clock.SetActive(true);
        var hand = clock.Transform.GetChild(0).GetChild(0);
        hand.RotateTo(hand.LocalEulerAngles - new Vector3(0f, 0f, 360f), ClockTurnSeconds).OnComplete(() =>
        {
            SetTakesTouches(true);
            clock.SetActive(false);
        });
    }
}
