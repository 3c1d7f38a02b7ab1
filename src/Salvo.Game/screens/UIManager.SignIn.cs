using Salvo.Game.Analytics;

namespace Salvo.Game.Screens;

// The daily sign-in: the check on every home visit, the home screen's button and the view's close button.
public sealed partial class UIManager
{
    public SignView? SignInView;

    /// <summary>Lets the sign-in view start, which opens it on the first visit of a calendar day.</summary>
    public void CheckSignin() => SignInView?.StartSignIn();

    public void OnBtnSignin()
    {
        KORAnalytics.Click("00013 Btn Home Check In");
        SignInView?.GameObject.SetActive(true);
        SignInView?.StartSignIn();
        KORAnalytics.Click("00007 UI Check In Show");
    }

    public void OnBtnSignClose() => SignInView?.GameObject.SetActive(false);
}
