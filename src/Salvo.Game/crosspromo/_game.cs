namespace GameCenter;

/// <summary>
/// A recommended game. <see cref="icon_md5"/> and <see cref="image_md5"/> are optional: when the
/// server gives them, a picture is kept only with that digest.
/// </summary>
public sealed class _game
{
    public string? name;
    public string? package;
    public string? link;
    public string? appid;
    public int state;
    public string? _id;
    public string? icon;
    public string? desc;
    public string? image;
    public string? icon_md5;
    public string? image_md5;
}
