using System.Globalization;
using System.Numerics;
using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The extra-ball offer of the level preview: a watched video rolls a die, and the last face is
// the number of bonus balls added to every volley of the level. Won at most once per preview.
public sealed partial class UIManager
{
    public const int ExtraBallFaces = 6;
    public const float ExtraBallFaceSeconds = 0.3f;
    public const string ExtraBallOfferEvent = Constants._64006;
    public const string ExtraBallWatchedEvent = Constants._64004;
    public const string ExtraBallSkippedEvent = Constants._64005;
    public const string ExtraBallWonEvent = Constants._64003;
    public const string ExtraBallReadyEvent = Constants._64001;
    public const string ExtraBallNotReadyEvent = Constants._64002;
    public const string ExtraBallRollingText = "ROLLING...";
    private const float FaceWobbleSeconds = 0.25f;
    private const float FaceWobbleDegrees = 14f;

    public GameObject? AwardExtraBall;
    public Image? imgAwardRandom;
    public Sprite[] spriteRandom = [];
    public Image? Awardedjq;
    public Sprite[] spriteAwarded = [];
    /// <summary>The overlay's line under the die: rolling, then what was won.</summary>
    public Text? txtAwardResult;
    /// <summary>The line under the offer while no video can be watched.</summary>
    public GameObject? ExtraBallNoVideo;
    public bool isShowExtraBallAward;
    public float ExtraBallAwardTimer;
    public int ExtraCount = ExtraBallFaces;

    private readonly RewardReadiness rewardReadiness = new();

    /// <summary>Plays a rewarded video when one is ready; watching it to the end starts the roll.</summary>
    public void OnClickExtraBall()
    {
        KORAnalytics.Click(ExtraBallOfferEvent);
        VontaroSDK.LogAdvOpen(ExtraBallOfferEvent, ADVType.REWARD);
        if (!rewardReadiness.Refresh()) return;
        ADManager.Instance.PlayAd(OnExtraBallVideo);
    }

    /// <summary>Opens the roll overlay and starts the roll; the die shows with its first face.</summary>
    public void ShowExtraBallAward()
    {
        AwardExtraBall?.SetActive(true);
        isShowExtraBallAward = true;
        imgAwardRandom?.GameObject.SetActive(false);
        if (txtAwardResult is not null) txtAwardResult.Value = ExtraBallRollingText;
    }

    /// <summary>Hides the overlay; a roll still running goes on to its prize.</summary>
    public void CloseAwardExtraBall() => AwardExtraBall?.SetActive(false);

    // A preview opens with the offer fresh: no roll, the offer shown, the won frame hidden, and
    // the ad layer asked at once whether a video is ready.
    private void ResetExtraBallOffer()
    {
        isShowExtraBallAward = false;
        ExtraBallAwardTimer = 0f;
        ExtraCount = ExtraBallFaces;
        AwardExtraBall?.SetActive(false);
        CanAward?.SetActive(true);
        Awardedjq?.Transform.Parent?.GameObject.SetActive(false);
        bool ready = rewardReadiness.Refresh();
        string readiness = ready ? ExtraBallReadyEvent : ExtraBallNotReadyEvent;
        KORAnalytics.Click(readiness);
        VontaroSDK.LogAdvReady(readiness, ADVType.REWARD, ready);
        StepExtraBallAvailability(0f);
    }

    private void StepExtraBall()
    {
        StepExtraBallAvailability(Engine.Time.UnscaledDeltaTime);
        if (isShowExtraBallAward) StepExtraBallRoll();
    }

    // Tappable exactly while the offer shows, the network is reachable and a video is ready; else it says there is none.
    private void StepExtraBallAvailability(float realSeconds)
    {
        if (BtnExtraBall is null) return;
        bool offered = CanAward is { ActiveInHierarchy: true } && Engine.Network.IsReachable;
        BtnExtraBall.Interactable = offered && rewardReadiness.Step(realSeconds);
        ExtraBallNoVideo?.SetActive(!BtnExtraBall.Interactable);
    }

    // One face every 0.3 s of game time; the sixth is the prize.
    private void StepExtraBallRoll()
    {
        ExtraBallAwardTimer += Engine.Time.DeltaTime;
        if (ExtraBallAwardTimer <= ExtraBallFaceSeconds) return;
        ExtraBallAwardTimer = 0f;
        if (ExtraCount <= 0) return;
        ExtraCount--;
        int face = Engine.Random.Range(1, ExtraBallFaces + 1);
        Show(imgAwardRandom, spriteRandom, face);
        Wobble(imgAwardRandom);
        if (ExtraCount == 0) AwardExtraBalls(face);
    }

    private void AwardExtraBalls(int balls)
    {
        ExtraCount = ExtraBallFaces;
        isShowExtraBallAward = false;
        GameManager.Instance.ExtraBallCount = balls;
        KORAnalytics.ClickRecordInt(ExtraBallWonEvent, balls);
        CanAward?.SetActive(false);
        Awardedjq?.Transform.Parent?.GameObject.SetActive(true);
        Show(Awardedjq, spriteAwarded, balls);
        if (BtnExtraBall is not null) BtnExtraBall.Interactable = false;
        if (txtAwardResult is not null) txtAwardResult.Value = "+" + balls.ToString(CultureInfo.InvariantCulture) + (balls == 1 ? " BALL" : " BALLS") + " EVERY SHOT";
    }

    private void OnExtraBallVideo(bool watched)
    {
        if (watched)
        {
            ShowExtraBallAward();
            KORAnalytics.Click(ExtraBallWatchedEvent);
            VontaroSDK.LogAdvRewarded(ExtraBallWatchedEvent);
        }
        else
        {
            KORAnalytics.Click(ExtraBallSkippedEvent);
            VontaroSDK.LogAdvClose(ExtraBallSkippedEvent, ADVType.REWARD);
        }
    }

    // The die rocks as each face lands.
    private static void Wobble(Image? die)
    {
        if (die is null) return;
        die.Transform.KillTweens(complete: true);
        die.Transform.ShakeRotation(FaceWobbleSeconds, new Vector3(0f, 0f, FaceWobbleDegrees), vibrato: 16);
    }

    // Picture n (1-based) of a set; a set shorter than that leaves the image as it was.
    private static void Show(Image? image, Sprite[] pictures, int n)
    {
        if (image is null) return;
        image.GameObject.SetActive(true);
        if (n >= 1 && n <= pictures.Length) image.Sprite = pictures[n - 1];
    }
}
