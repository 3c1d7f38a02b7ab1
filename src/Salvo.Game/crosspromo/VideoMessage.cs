namespace GameCenter;

/// <summary>A video packaged with the game: its clip (a path in the packaged data folder), store link, title and advertised package.</summary>
public sealed class VideoMessage
{
    public string video = "";
    public string gpLink = "";
    public string title = "";
    public string packageName = "";
}
