using Salvo.Game.Ads;
using Salvo.Game.Analytics;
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
    public Image? Btn_Free;
    public SpriteResources? Resources;

    private Sprite? readySprite;
    private Sprite? greySprite;

    private static bool VideoReady => KORADHelper.Instance().IsRewardCached(KORConst.reward_collection_unit_id);

    protected override void Awake()
    {
        readySprite = Resources?.Load(ReadySpritePath);
        greySprite = Resources?.Load(GreySpritePath);
    }

    protected override void OnEnable() => KORAnalytics.Click(VideoReady ? "70001" : "70002");

    protected override void Update()
    {
        if (Btn_Free is null) return;
        if ((VideoReady ? readySprite : greySprite) is { } sprite) Btn_Free.Sprite = sprite;
    }

    /// <summary>The free button: plays the video when one is ready; watched to the end, it pays the shells.</summary>
    public void SeeToDiamond()
    {
        KORAnalytics.Click("70005");
        if (!VideoReady) return;
        ADManager.Instance.PlayAd(OnVideoOver);
    }

    private void OnVideoOver(bool rewarded)
    {
        if (!rewarded)
        {
            KORAnalytics.Click("70004");
            return;
        }
        UIManager.Instance.Shells += VideoShells;
        Shop?.SetShellCount(0);
        KORAnalytics.Click("70003");
        Shop?.ShowShellGain();
    }
}
