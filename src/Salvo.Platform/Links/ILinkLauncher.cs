namespace Salvo.Platform.Links;

/// <summary>Hands an accepted link to something that shows it: the desktop's browser. Returns at once.</summary>
public interface ILinkLauncher
{
    void Launch(Uri link);
}
