namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// The publisher's rules for the splash advertisement, as its server serves them. The defaults are
/// the answers while no rules are known: nothing is loaded or shown.
/// </summary>
public sealed class SplashRules
{
    /// <summary>More pictures than this is a fault of the server, not a choice of sizes.</summary>
    public const int MostPictures = 16;
    /// <summary>Rules longer than this are not read at all.</summary>
    public const int LongestText = 64 * 1024;

    public bool splashLoadEnable;
    public bool splashShowEnable;
    public int stayTime;
    public int showInterval;
    public int maxShowTimes;
    public int buttonMarginBottom;
    public string clickLink = "";
    public string packageName = "";
    /// <summary>The advertisement in several widths; the screen's width picks one.</summary>
    public SplashPicture[] splashImages = [];
    public SplashPicture buttonImage = new();

    /// <summary>The narrowest picture at least <paramref name="screenWidth"/> wide, else the widest; an empty one when there are none.</summary>
    public SplashPicture SplashImageFor(int screenWidth)
    {
        SplashPicture? narrowestFitting = null, widest = null;
        foreach (var picture in splashImages)
        {
            if (widest is null || picture.width > widest.width) widest = picture;
            if (picture.width >= screenWidth && (narrowestFitting is null || picture.width < narrowestFitting.width)) narrowestFitting = picture;
        }
        return narrowestFitting ?? widest ?? new SplashPicture();
    }

    /// <summary>Why these rules cannot be used, or null when they can.</summary>
    public string? Fault()
    {
        if (splashImages is null || buttonImage is null || clickLink is null || packageName is null) return "a member is null";
        if (splashImages.Length > MostPictures) return $"{splashImages.Length} splash pictures, more than {MostPictures}";
        foreach (var picture in splashImages.Append(buttonImage))
            if (picture is null || picture.url is null || picture.md5 is null) return "a picture without its address or MD5";
        return null;
    }
}
