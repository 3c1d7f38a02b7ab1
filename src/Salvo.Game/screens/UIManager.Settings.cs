using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

// The settings view and the decline of the privacy consent.
public sealed partial class UIManager
{
    public UISetting? UISettingView;
    public UIGDPR? UIGDPRView;

    public void OnClickBtnSetting()
    {
        KORAnalytics.Click(Constants._00014);
        UISettingView?.GameObject.SetActive(true);
        UISettingView?.InitSetting();
        KORAnalytics.Click(Constants._00005);
    }

    public void OnClickBtnSettingBack() => UISettingView?.GameObject.SetActive(false);

    /// <summary>The consent declined: a player who agreed before plays on; anyone else leaves the game.</summary>
    public void OnBtnGDPRClose()
    {
        KORAnalytics.Click(Constants._00025);
        if (GameManager.Instance.LocalizedData is { isGDPR: true }) UIGDPRView?.GameObject.SetActive(false);
        else Engine.Quit();
    }
}
