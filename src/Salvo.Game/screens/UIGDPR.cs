using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The privacy consent dialog, consulted once at every launch: a player in Europe who has not yet
/// agreed is asked, with the game paused behind the question; declining without an earlier
/// agreement closes the game (<see cref="UIManager.OnBtnGDPRClose"/>). Everyone else plays on.
/// </summary>
public sealed class UIGDPR : Component, IKeyTaker
{
    public Button? BtnAccept;
    /// <summary>The decline button.</summary>
    public Button? BtnAD;

    public void CheckGDPR()
    {
        bool europe = VontaroSDK.IsEurope();
        Log.Debug("isEurpoe:" + europe);
        if (!europe)
        {
            GameObject.SetActive(false);
            FlurryAnalysis.Record(Constants._00030);
            VontaroSDK.SetPersonalizedAdAgree(true);
            FlurryAnalysis.Record(Constants._00029, true.ToString());
        }
        else if (GameManager.Instance.LocalizedData is { isGDPR: true })
        {
            GameObject.SetActive(false);
            FlurryAnalysis.Record(Constants._00030);
        }
        else
        {
            // The launch opens its first screen after this check, and a new install's level 1
            // would take the pause menu down again; the question comes at the end of the frame.
            Invoke(nameof(Ask), 0f);
        }
    }

    public void OnBtnAccept()
    {
        KORAnalytics.Click(Constants._00026);
        VontaroSDK.SetPersonalizedAdAgree(true);
        var session = GameManager.Instance;
        if (session.LocalizedData is { } record) record.isGDPR = true;
        else Log.Warning("The settings record is not loaded; the consent holds for this run only");
        // The pause menu stays behind; the player leaves it with its continue button.
        GameObject.SetActive(false);
        session.SaveLocalizedJson();
    }

    /// <summary>While the question shows, Enter agrees and the other keys go nowhere.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        // Esc would be the decline, which closes the game: a reflex press must not cost it.
        if (keys.Enter) OnBtnAccept();
        return true;
    }

    public void OnBtnPrivacy() => PolicyLinks.Open(Engine, PolicyLinks.PrivacyPolicy);

    public void OnViewUser() => PolicyLinks.Open(Engine, PolicyLinks.UserAgreement);

    private void Ask()
    {
        UIManager.Instance.OnClickBtnPause();
        GameObject.SetActive(true);
    }
}
