using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The settings view: the sound and personalised-ads switches, the clear-data action behind its
/// confirmation panel, and the privacy policy and user agreement links. The switches change the
/// settings record in memory; it reaches its file with the record's next save.
/// </summary>
public sealed class UISetting : Component, IKeyTaker
{
    /// <summary>The clear-data confirmation panel.</summary>
    public GameObject? Empty;
    public Button? BtnSound;
    public Button? BtnAd;
    public Image? SoundAn;
    public Image? AdAn;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    /// <summary>Personalised ads allowed.</summary>
    public bool isOn = true;
    public bool isOpenSound = true;

    /// <summary>Shows both switches as the settings record holds them and applies both choices.</summary>
    public void InitSetting()
    {
        var record = GameManager.Instance.LocalizedData;
        if (record is null) Log.Warning("The settings record is not loaded; the switches keep their current state and nothing is saved");
        isOn = record?.personalizedADOpen ?? isOn;
        ApplyAd();
        isOpenSound = record?.openSound ?? isOpenSound;
        ApplySound();
    }

    public void OnBtnAd()
    {
        isOn = !isOn;
        if (GameManager.Instance.LocalizedData is { } record) record.personalizedADOpen = isOn;
        ApplyAd();
    }

    public void OnBtnSound()
    {
        isOpenSound = !isOpenSound;
        if (GameManager.Instance.LocalizedData is { } record) record.openSound = isOpenSound;
        ApplySound();
    }

    public void OnBtnEmptyData() => Empty?.SetActive(true);

    public void CloseEmpty() => Empty?.SetActive(false);

    /// <summary>While the view shows, Esc closes the clear-data confirmation if it is open, else the view.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        if (!keys.Back) return true;
        if (Empty is { ActiveInHierarchy: true }) CloseEmpty();
        else UIManager.Instance.OnClickBtnSettingBack();
        return true;
    }

    /// <summary>Erases the player's stored data and starts the game again as a new install.</summary>
    public void EmptyData()
    {
        // The run on the board ends as every other way out ends it, before the game starts again.
        GameManager.Instance.ClearLevel();
        GameManager.Instance.ClearSavedProgress();
        // The mixer outlives the scene, and a new install starts with its sound on.
        AudioManager.Instance.OpenAudio(true);
        Engine.LoadScene(Engine.FirstScene);
    }

    public void OnBtnPrivacy() => PolicyLinks.Open(Engine, PolicyLinks.PrivacyPolicy);

    public void OnViewUser() => PolicyLinks.Open(Engine, PolicyLinks.UserAgreement);

    private void ApplyAd()
    {
        ShowSwitch(BtnAd, AdAn, isOn);
        VontaroSDK.SetPersonalizedAdAgree(isOn);
        FlurryAnalysis.Record(Constants._00029, isOn.ToString());
    }

    private void ApplySound()
    {
        ShowSwitch(BtnSound, SoundAn, isOpenSound);
        AudioManager.Instance.OpenAudio(isOpenSound);
        FlurryAnalysis.Record(Constants._00028, isOpenSound.ToString());
    }

    // The background shows the state; the knob keeps its distance from the middle and takes the side.
    private void ShowSwitch(Button? button, Image? knob, bool on)
    {
        if (button?.GetComponent<Image>() is { } track) track.Sprite = on ? spriteOn : spriteOff;
        if (knob?.GetComponent<RectTransform>() is not { } place) return;
        float x = MathF.Abs(place.AnchoredPosition.X);
        place.AnchoredPosition = new Vector2(on ? x : -x, place.AnchoredPosition.Y);
    }
}
