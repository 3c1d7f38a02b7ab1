using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>The shop's shell tab: a rewarded video for <see cref="VideoShells"/> shells, its button lit while a video is ready.</summary>
public sealed class DiamondView : Component
{
    public const int VideoShells = 20;
    public const string ReadySpritePath = "Sprites/btn_09";
    public const string GreySpritePath = "Sprites/btn_Gray";

    public UIShop? Shop;
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;
    public Image? Btn_Free;
    /// <summary>The line under the free button while no video can be watched.</summary>
    public GameObject? FreeNoVideo;
    public SpriteResources? Resources;

    private readonly RewardReadiness videoReadiness = new();
    private Sprite? readySprite;
    private Sprite? greySprite;

    // A video counts only while the network is reachable.
    private bool VideoReady => Engine.Network.IsReachable && videoReadiness.Ready;

    protected override void Awake()
    {
        readySprite = Resources?.Load(ReadySpritePath);
        greySprite = Resources?.Load(GreySpritePath);
    }

    protected override void OnEnable()
    {
        videoReadiness.Refresh();
        if (VideoReady)
        {
            VontaroSDK.LogAdvReady(Constants._70001, ADVType.REWARD, true);
            KORAnalytics.Click(Constants._70001);
        }
        else
        {
            KORAnalytics.Click(Constants._70002);
            VontaroSDK.LogAdvReady(Constants._70002, ADVType.REWARD, false);
        }
    }

    protected override void Update()
    {
        videoReadiness.Step(Engine.Time.UnscaledDeltaTime);
        FreeNoVideo?.SetActive(!VideoReady);
        if (Btn_Free is null) return;
        if ((VideoReady ? readySprite : greySprite) is { } sprite) Btn_Free.Sprite = sprite;
    }

    /// <summary>The free button: plays the video when one is ready; watched to the end, it pays the shells.</summary>
    public void SeeToDiamond()
    {
        VontaroSDK.LogAdvOpen(Constants._70005, ADVType.REWARD);
        KORAnalytics.Click(Constants._70005);
        if (!videoReadiness.Refresh()) return;
        ADManager.Instance.PlayAd(OnVideoOver);
    }

    private void OnVideoOver(bool rewarded)
    {
        if (!rewarded)
        {
            VontaroSDK.LogAdvClose(Constants._70004, ADVType.REWARD);
            KORAnalytics.Click(Constants._70004);
            return;
        }
        Wallet?.Earn(VideoShells);
        VontaroSDK.LogAdvRewarded(Constants._70003);
        KORAnalytics.Click(Constants._70003);
        Shop?.ShowShellGain();
    }
}
