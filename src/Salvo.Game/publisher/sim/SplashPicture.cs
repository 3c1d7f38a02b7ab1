namespace Salvo.Game.Publisher.Sim;

/// <summary>One picture the splash rules offer: its address, its MD5 and, for an advertisement picture, the screen width it suits.</summary>
public sealed class SplashPicture
{
    public int width;
    public string url = "";
    public string md5 = "";

    public string Joined => url + "&" + md5;
}
