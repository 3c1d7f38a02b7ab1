using System.Globalization;
using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The shop and the skin list: opening them over the home or play screen (play waits meanwhile), and switching skins from the list.
public sealed partial class UIManager
{
    /// <summary>The shop's argument that opens it on the shell tab; any other opens the ball tab.</summary>
    public const int ShopShellTab = 1;

    public UIShop? UIShopView;
    public GameObject? UISkin;
    public Template? BallItemInstance;
    public RectTransform? BallScrollViewContent;
    public ScrollRect? BallScrollRect;
    public float BallItemHeight = 280f;
    public float BallStartPositionY;
    public readonly List<BallSkinItem> BallItemList = new();
    public Text? txtBallSkinStarNum;
    public int selectBallIndex;
    public int BallTypeCount = 8;
    /// <summary>The skin list's picture of each skin, by skin index.</summary>
    public Sprite[] BallSkinIcons = [];

    // Play waits while the shop is open over it: the play screen, a preview, the results.
    private readonly HeldPlay shopHold = new();

    private bool HomeShowing => UIMain is { ActiveInHierarchy: true };

    public void OnBtnShop(int a)
    {
        var session = GameManager.Instance;
        session.ShowLineRay(false);
        session.ShowLineRay1(false);
        session.ShowLineRay2(false);
        if (!HomeShowing) shopHold.Hold(Engine);
        KORAnalytics.Click(Constants._00015);
        UIShopView?.GameObject.SetActive(true);
        UIShopView?.InitShop();
        KORAnalytics.Click(Constants._00006);
        if (a == ShopShellTab) UIShopView?.DiamondClick();
        else UIShopView?.BallClick();
    }

    /// <summary>Closes the shop; opened away from the home screen, it gives the clock and input back as it found them.</summary>
    public void CloseUIShop()
    {
        UIShopView?.GameObject.SetActive(false);
        shopHold.Release(Engine);
    }

    /// <summary>The skin list, from the play screen: the clock and input wait until it closes.</summary>
    public void OnClickBtnSphereSkin()
    {
        GameManager.Instance.PauseTimer();
        Engine.Time.TimeScale = 0f;
        InputManager.Instance.EnableInput(false);
        UISkin?.SetActive(true);
        InitBallSkin();
    }

    /// <summary>Builds the skin list the first time and whenever the number of skins changes, else redraws it against the star total.</summary>
    public void InitBallSkin()
    {
        var session = GameManager.Instance;
        _saveData ??= session.GetGameSaveData();
        BallSkinStarNum = _saveData?.curStarSum ?? 0;
        skinData ??= session.GetBallSkinsData();
        if (skinData is null) return;
        BallTypeCount = skinData.Count;
        if (txtBallSkinStarNum is not null) txtBallSkinStarNum.Value = BallSkinStarNum.ToString(CultureInfo.InvariantCulture);
        if (BallItemList.Count != BallTypeCount) BuildBallItems(skinData);
        else RedrawBallItems(skinData);
    }

    private void BuildBallItems(BallSkinData skins)
    {
        ListLayout.Clear(BallItemList);
        if (BallItemInstance is null || BallScrollViewContent is null) return;
        BallStartPositionY = ListLayout.SizeContent(BallScrollViewContent, BallTypeCount, BallItemHeight);
        for (int i = 0; i < BallTypeCount; i++)
        {
            var position = new Vector2(0f, BallStartPositionY - BallItemHeight * i);
            var item = ListLayout.Add<BallSkinItem>(BallItemInstance, BallScrollViewContent, position, "Ball_" + i.ToString(CultureInfo.InvariantCulture));
            BallItemList.Add(item);
            if (skins.Skin(i) is not { } skin) continue;
            item.Init(skin, BallSkinStarNum, i < BallSkinIcons.Length ? BallSkinIcons[i] : null);
            if (skin.isSelected) selectBallIndex = skin.ballIndex;
        }
        if (BallScrollRect is not null) BallScrollRect.VerticalNormalizedPosition = 1f;
    }

    private void RedrawBallItems(BallSkinData skins)
    {
        for (int i = 0; i < BallItemList.Count; i++)
            if (skins.Skin(i) is { } skin) BallItemList[i].Init(skin, BallSkinStarNum, null);
    }

    /// <summary>Puts owned skin <paramref name="ballIndex"/> in use on every ball; the skin file keeps it from its next save.</summary>
    public void OnSelectBallSkin(int ballIndex)
    {
        if (skinData is null || !skinData.Select(ballIndex)) return;
        selectBallIndex = ballIndex;
        RedrawBallItems(skinData);
        GameManager.Instance.SetBallSkin(ballIndex);
    }

    public void OnClickBtnCloseSkin()
    {
        UISkin?.SetActive(false);
        ResumePlay();
    }
}
