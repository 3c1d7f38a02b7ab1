using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// One skin in the skin list: its picture, the star total it is listed for and a bar of the
/// player's stars towards it, or, once owned, the owned label and the select button.
/// </summary>
public sealed class BallSkinItem : Component
{
    public const string SelectCaption = "SELECT";
    public const string UsingCaption = "USING";

    public Image? imgIcon;
    public Text? txtReachStar;
    public Text? txtComplete;
    public GameObject? CompleteObj;
    public RectTransform? CompleteBar;
    /// <summary>The stars reached over the target, written on the bar.</summary>
    public Text? txtProgress;
    public Button? BtnSelectBall;
    public Text? txtBtnSelectBall;
    public int ballIndex;
    public float CompleteBarWidth = 500f;

    /// <summary>Draws <paramref name="skin"/> against the player's <paramref name="curStarSum"/>; a null <paramref name="sprite"/> keeps the icon.</summary>
    public void Init(BallSkinData.SkinData skin, int curStarSum, Sprite? sprite)
    {
        ballIndex = skin.ballIndex;
        if (sprite is not null && imgIcon is not null) imgIcon.Sprite = sprite;
        txtComplete?.GameObject.SetActive(skin.complete);
        CompleteObj?.SetActive(!skin.complete);
        if (!skin.complete && CompleteBar is not null)
            CompleteBar.SizeDelta = new Vector2(BarWidth(curStarSum, skin.starCount), CompleteBar.SizeDelta.Y);
        if (txtProgress is not null) txtProgress.Value = Dec(Math.Min(curStarSum, skin.starCount)) + "/" + Dec(skin.starCount);
        if (BtnSelectBall is not null)
        {
            BtnSelectBall.GameObject.SetActive(skin.complete);
            BtnSelectBall.Interactable = !skin.isSelected;
        }
        if (txtBtnSelectBall is not null) txtBtnSelectBall.Value = skin.isSelected ? UsingCaption : SelectCaption;
        if (txtReachStar is not null) txtReachStar.Value = Dec(skin.starCount);
    }

    /// <summary>
    /// The bar's width for <paramref name="stars"/> of <paramref name="target"/>: full once the
    /// target is reached, and never wider than the bar (a target of 0 is reached at once).
    /// </summary>
    public float BarWidth(int stars, int target) =>
        target <= 0 ? CompleteBarWidth : CompleteBarWidth * Math.Clamp((float)stars / target, 0f, 1f);

    public void OnBtnSelectBall()
    {
        Log.Debug("Select ball" + Dec(ballIndex));
        UIManager.Instance.OnSelectBallSkin(ballIndex);
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
