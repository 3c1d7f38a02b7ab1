namespace Salvo.Game.Play;

// Visibility of the three dotted aim lines.
public sealed partial class GameManager
{
    public void ShowLineRay(bool show) => LineRay?.SetActive(show);

    public void ShowLineRay1(bool show) => LineRay1?.SetActive(show);

    public void ShowLineRay2(bool show) => LineRay2?.SetActive(show);
}
