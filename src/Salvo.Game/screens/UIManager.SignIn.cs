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
        KORAnalytics.Click(Constants._00013);
        SignInView?.GameObject.SetActive(true);
        SignInView?.StartSignIn();
        KORAnalytics.Click(Constants._00007);
    }

    public void OnBtnSignClose() => SignInView?.GameObject.SetActive(false);
}
