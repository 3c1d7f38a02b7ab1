using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>One skin in the shop's ball tab: its picture on a card, and the buy button, the select button or the in-use mark.</summary>
public sealed class ShopItem : Component
{
    public const string SelectCaption = "Select";

    public Image? ImgBg;
    public Image? ImgBall;
    public Button? BtnAd;
    public Text? adText;
    public Button? BtnSelect;
    public Text? useText;
    public GameObject? Inuse;
    public Sprite? normalSprite;
    public Sprite? selectSprite;
    public int ballIndex;

    public UIShop? ShopView { get; set; }

    /// <summary>Draws <paramref name="skin"/>: owned ones offer Select (or show the in-use mark), the others the price.</summary>
    public void Init(BallSkinData.SkinData skin, Sprite? sprite)
    {
        ballIndex = skin.ballIndex;
        bool inUse = skin.complete && skin.isSelected;
        BtnAd?.GameObject.SetActive(!skin.complete);
        BtnSelect?.GameObject.SetActive(skin.complete && !inUse);
        Inuse?.SetActive(inUse);
        if (ImgBg is not null) ImgBg.Sprite = inUse ? selectSprite : normalSprite;
        if (useText is not null) useText.Value = SelectCaption;
        if (adText is not null) adText.Value = UIShop.SkinPriceText;
        if (ImgBall is not null)
        {
            ImgBall.Sprite = sprite;
            ImgBall.GameObject.SetActive(sprite is not null);
        }
    }

    public void OnBtnAd() => ShopView?.OnAd(ballIndex);

    public void OnBtnSelect() => ShopView?.OnBallSelect(ballIndex);
}
