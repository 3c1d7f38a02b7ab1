using System.Globalization;
using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The shop: the ball tab, a two-column grid of the skins where they are bought for shells and
/// chosen, and the shell tab with its free video; the shell balance; and the pop-up that shows
/// what was just gained.
/// </summary>
public sealed class UIShop : Component, IKeyTaker
{
    public const int SkinPrice = 1000;
    public const string SkinPriceText = "1000";
    public const string BuyEvent = Constants._00035;
    public const float ColumnX = 260f;
    /// <summary>Seconds after the gain pop-up opens at which its picture is shown again, restarting its pop.</summary>
    public const float GainPictureDelay = 0.3f;
    public static readonly Color InactiveTab = new(0.50980395f, 0.5568628f, 0.6313726f, 1f);

    public Template? ShopItemIntance;
    public RectTransform? ScrollViewContent;
    public ScrollRect? BallScrollRect;
    public GameObject? Get;
    public GameObject? BallView;
    public GameObject? DiamondView;
    public GameObject? x20;
    public Image? ImgBall;
    /// <summary>The shop picture of each skin, by skin index.</summary>
    public Sprite[] spriteGets = [];
    /// <summary>The picture of the shells a video wins.</summary>
    public Sprite? ShellPicture;
    public float ItemHeight = 406f;
    public float BallStartPositionY;
    public Button? Btn_Ball;
    public Button? Btn_Diamond;
    public BallSkinData? skinData;
    public int selectBallIndex;
    public int BallTypeCount;
    public readonly List<ShopItem> ShopItemList = new();
    public Text? Text_Shell;
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;
    public Color Gray = InactiveTab;
    public bool isShow;
    public float timer;

    // The balance text follows the wallet while the shop is open.
    protected override void OnEnable()
    {
        if (Wallet is null) return;
        Wallet.Changed += ShowShells;
        ShowShells(Wallet.Balance);
    }

    // The shell tab reports whether a video is ready each time it shows: a closed shop keeps it shut until it is asked for again.
    protected override void OnDisable()
    {
        DiamondView?.SetActive(false);
        if (Wallet is not null) Wallet.Changed -= ShowShells;
    }

    protected override void Update()
    {
        if (!isShow) return;
        timer += Engine.Time.UnscaledDeltaTime;
        if (timer <= GainPictureDelay) return;
        ImgBall?.GameObject.SetActive(false);
        ImgBall?.GameObject.SetActive(true);
        isShow = false;
    }

    private void ShowShells(int balance)
    {
        if (Text_Shell is not null) Text_Shell.Value = balance.ToString(CultureInfo.InvariantCulture);
    }

    public void BallClick()
    {
        ShowTab(balls: true);
        KORAnalytics.Click(Constants._00006);
    }

    public void DiamondClick()
    {
        ShowTab(balls: false);
        KORAnalytics.Click(Constants._83002);
    }

    private void ShowTab(bool balls)
    {
        BallView?.SetActive(balls);
        DiamondView?.SetActive(!balls);
        if (Btn_Ball?.TargetGraphic is { } ball) ball.Color = balls ? Color.White : Gray;
        if (Btn_Diamond?.TargetGraphic is { } diamond) diamond.Color = balls ? Gray : Color.White;
    }

    /// <summary>Builds the ball tab's items the first time and whenever the number of skins changes, else redraws them.</summary>
    public void InitShop()
    {
        skinData ??= GameManager.Instance.GetBallSkinsData();
        if (skinData is null) return;
        BallTypeCount = skinData.Count;
        if (ShopItemList.Count != BallTypeCount) BuildItems(skinData);
        else RedrawItems();
        for (int i = 0; i < BallTypeCount; i++)
            if (skinData.Skin(i) is { isSelected: true } skin) selectBallIndex = skin.ballIndex;
    }

    private void BuildItems(BallSkinData skins)
    {
        ListLayout.Clear(ShopItemList);
        if (ShopItemIntance is null || ScrollViewContent is null) return;
        BallStartPositionY = ListLayout.SizeContent(ScrollViewContent, (BallTypeCount + 1) / 2, ItemHeight);
        for (int i = 0; i < BallTypeCount; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -ColumnX : ColumnX, BallStartPositionY - ItemHeight * (i / 2));
            var item = ListLayout.Add<ShopItem>(ShopItemIntance, ScrollViewContent, position, "ShopItem_" + i.ToString(CultureInfo.InvariantCulture));
            item.ShopView = this;
            ShopItemList.Add(item);
            Redraw(i, skins);
        }
        if (BallScrollRect is not null) BallScrollRect.VerticalNormalizedPosition = 1f;
    }

    private void RedrawItems()
    {
        if (skinData is null) return;
        for (int i = 0; i < ShopItemList.Count; i++) Redraw(i, skinData);
    }

    private void Redraw(int index, BallSkinData skins)
    {
        if (skins.Skin(index) is { } skin) ShopItemList[index].Init(skin, Picture(index));
    }

    private Sprite? Picture(int index) => index >= 0 && index < spriteGets.Length ? spriteGets[index] : null;

    /// <summary>
    /// Buys skin <paramref name="ballindex"/> for <see cref="SkinPrice"/> shells and saves the skin
    /// file. Too few shells ("NoMoney"), a skin already owned or one the shop cannot show leave the
    /// balance as it is.
    /// </summary>
    public void OnAd(int ballindex)
    {
        if (skinData?.Skin(ballindex) is not { } skin || Picture(ballindex) is not { } picture)
        {
            Log.Warning($"Ball skin {ballindex} is not in the shop");
            return;
        }
        if (skin.complete)
        {
            Log.Warning($"Ball skin {ballindex} is already owned");
            return;
        }
        // The price and the skin land in one step: a kill in between leaves neither.
        using (Engine.Saves.Together())
        {
            if (Wallet?.TrySpend(SkinPrice) != true)
            {
                Log.Debug("NoMoney");
                return;
            }
            skin.complete = true;
            GameManager.Instance.SaveBallSkinsData();
        }
        ShowGain(picture, shells: false);
        Redraw(ballindex, skinData);
        KORAnalytics.ClickRecordInt(BuyEvent, ballindex);
        VontaroSDK.LogBuy(BuyEvent, ballindex, SkinPrice);
    }

    /// <summary>Puts owned skin <paramref name="ballindex"/> in use on every ball; the skin file keeps it from its next save.</summary>
    public void OnBallSelect(int ballindex)
    {
        if (skinData is null || !skinData.Select(ballindex)) return;
        selectBallIndex = ballindex;
        RedrawItems();
        GameManager.Instance.SetBallSkin(ballindex);
    }

    /// <summary>The pop-up of what a video won: the shells' picture with "x20".</summary>
    public void ShowShellGain() => ShowGain(ShellPicture, shells: true);

    private void ShowGain(Sprite? picture, bool shells)
    {
        Get?.SetActive(true);
        isShow = true;
        timer = 0f;
        if (ImgBall is not null)
        {
            ImgBall.GameObject.SetActive(true);
            if (picture is not null) ImgBall.Sprite = picture;
        }
        x20?.SetActive(shells);
    }

    public void CloseGet()
    {
        Get?.SetActive(false);
        x20?.SetActive(false);
    }

    /// <summary>While the shop shows, Enter or Esc closes the gain pop-up, and Esc otherwise closes the shop.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        if (Get is { ActiveInHierarchy: true } && keys.EnterOrBack) CloseGet();
        else if (keys.Back) UIManager.Instance.CloseUIShop();
        return true;
    }
}
