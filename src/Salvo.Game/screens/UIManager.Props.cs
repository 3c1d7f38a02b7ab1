using System.Globalization;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The bottom bar's three panels: the power-up bar with its stock and prices, the precision slider and the recall button.
public sealed partial class UIManager
{
    public const float SliderRest = 0.5f;
    public static readonly Color UsedPowerUpTint = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? Prop;
    public GameObject? Rocker;
    public GameObject? Recover;
    public Slider? SliderFire;
    public Button? BtnRecover;
    /// <summary>The rewind beside the recall: takes the shot in flight back for shells.</summary>
    public Button? BtnClock;
    public Button[] BtnProps = [];
    public Text[] TxtProps = [];
    public Image[] ImgAdProps = [];
    /// <summary>By bar place: the mask over a power-up that cools down, null for one used once per turn.</summary>
    public Image?[] CooldownMasks = [];
    /// <summary>The frame colour of a power-up button that can be used; a used one is greyed instead.</summary>
    public Color PropButtonColor = Color.White;
    // By bar place: the time left of each cooldown and whether it runs.
    private readonly float[] cooldownTimers = [.. PowerUps.All.Select(p => p.Cooldown?.Seconds ?? 0f)];
    private readonly bool[] cooling = new bool[PowerUps.Count];

    /// <summary>Every button tappable and lit again; counts and zero-count badges from the stored stock.</summary>
    public void RefreshProp()
    {
        var session = GameManager.Instance;
        for (int k = 0; k < BtnProps.Length; k++)
        {
            BtnProps[k].Interactable = true;
            TintPowerUp(BtnProps[k], PropButtonColor, Color.White);
            ShowStock(k, session.PowerUpStock(k + 1));
        }
    }

    public void OnBtnProp1() => UsePowerUp(1);

    public void OnBtnProp2() => UsePowerUp(2);

    public void OnBtnProp3() => UsePowerUp(3);

    public void OnBtnProp4() => UsePowerUp(4);

    public void OnBtnProp5() => UsePowerUp(5);

    public void EnableBtnProp3(bool en)
    {
        if (BtnProps.Length > 2) BtnProps[2].Interactable = en;
    }

    /// <summary>A volley starting shows only the recall panel; its end brings the power-up bar back.</summary>
    public void ShowRecover(bool show)
    {
        Recover?.SetActive(show);
        Rocker?.SetActive(false);
        Prop?.SetActive(!show);
    }

    public void OnBtnRocker()
    {
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        Recover?.SetActive(false);
        Prop?.SetActive(false);
        Rocker?.SetActive(true);
    }

    public void OnBtnRockerBack()
    {
        var input = InputManager.Instance;
        input.mousePos.Y = InputManager.NoAimY;
        Rocker?.SetActive(false);
        Recover?.SetActive(false);
        Prop?.SetActive(true);
        input.isSliderEnter = false;
        ResetSliderFire();
    }

    public void OnSliderFireValueChange(float value)
    {
        Log.Debug(value.ToString(CultureInfo.InvariantCulture));
        InputManager.Instance.OnSliderFire(value - SliderRest);
    }

    public void ResetSliderFire()
    {
        if (SliderFire is not null) SliderFire.Value = SliderRest;
    }

    /// <summary>Calls every ball in flight back; the button and the rewind stay off until the volley has ended.</summary>
    public void OnBtnRecover()
    {
        if (BtnRecover is not null) BtnRecover.Interactable = false;
        if (BtnClock is not null) BtnClock.Interactable = false;
        GameManager.Instance.Recover(1);
    }

    public void ResetBtnRecover()
    {
        if (BtnRecover is not null) BtnRecover.Interactable = true;
        if (BtnClock is not null) BtnClock.Interactable = true;
    }

    /// <summary>
    /// The rewind, only while a volley flies: one already ended by a recall or a rewind is not taken
    /// back again, since its turn end is under way.
    /// </summary>
    public void OnBtnClock()
    {
        var session = GameManager.Instance;
        if (session.finishFire || session.CanRecover || Salvo.Game.Screens.UILevel.Instance is not { } feedback) return;
        feedback.ClockRotate();
        if (session.CanRecover && BtnClock is not null) BtnClock.Interactable = false;
    }

    // Power-up n from the stock, or bought for shells when the stock is empty; when neither, the offer of free shells.
    private void UsePowerUp(int n)
    {
        var powerUp = PowerUps.Of(n);
        if (powerUp.ClearsAim) InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        var session = GameManager.Instance;
        bool bought = session.PowerUpStock(n) <= 0;
        int price = powerUp.Price;
        if (bought && Shells < price)
        {
            OfferShells(price);
            return;
        }
        int index = powerUp.Index;
        var button = BtnProps[index];
        bool cools = powerUp.Cooldown is not null;
        if (cools)
        {
            cooling[index] = true;
            // Off but not greyed: the cooldown mask shows the wait instead.
            button.Enabled = false;
        }
        // A power-up bought lands with its price: the use is saved with the balance or not at all.
        using (Engine.Saves.Together())
        {
            powerUp.Effect(session);
            if (bought) Wallet?.TrySpend(price);
        }
        if (!cools)
        {
            button.Interactable = false;
            TintPowerUp(button, UsedPowerUpTint, UsedPowerUpTint);
        }
        ShowStock(index, session.PowerUpStock(n));
        if (!bought) return;
        KORAnalytics.ClickRecordInt(Constants._00038, index);
        VontaroSDK.LogBuy(Constants._00038, index, price);
    }

    private void ShowStock(int index, int count)
    {
        ImgAdProps[index].GameObject.SetActive(count <= 0);
        TxtProps[index].Value = "x" + Dec(Math.Max(count, 0));
    }

    // The button's frame and the icon on its first child.
    private static void TintPowerUp(Button button, Color frameColor, Color iconColor)
    {
        if (button.GetComponent<Image>() is { } frame) frame.Color = frameColor;
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } icon) icon.Color = iconColor;
    }

    /// <summary>Cooldowns of a run that has ended end with it: the cooling buttons take taps again.</summary>
    public void EndPowerUpCooldowns()
    {
        for (int k = 0; k < cooling.Length; k++)
        {
            if (cooling[k]) StepCooldown(k, finish: true);
            cooling[k] = false;
        }
    }

    private void StepPowerUpCooldowns()
    {
        for (int k = 0; k < cooling.Length; k++)
            if (cooling[k]) cooling[k] = StepCooldown(k);
    }

    // The mask's fill follows the timer, so it stays full for the first 0.2 s and then drains; false once over.
    private bool StepCooldown(int index, bool finish = false)
    {
        ref float timer = ref cooldownTimers[index];
        var mask = index < CooldownMasks.Length ? CooldownMasks[index] : null;
        timer = finish ? 0f : timer - Engine.Time.DeltaTime;
        mask?.GameObject.SetActive(true);
        if (mask is not null) mask.FillAmount = timer;
        if (timer > 0f) return true;
        timer = PowerUps.All[index].Cooldown!.Seconds;
        BtnProps[index].Enabled = true;
        mask?.GameObject.SetActive(false);
        return false;
    }
}
