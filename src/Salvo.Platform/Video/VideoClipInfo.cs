namespace Salvo.Platform.Video;

/// <summary>What a probe tells of a clip: its picture size, its frame rate and how many frames it has (0 when unknown).</summary>
public readonly record struct VideoClipInfo(int Width, int Height, double FrameRate, long FrameCount)
{
    /// <summary>Bounds on what is decoded, so a bad or hostile file cannot ask for a huge picture.</summary>
    public const int MaxSide = 2048;
    public const double MaxFrameRate = 120;

    public bool IsUsable => Width > 0 && Height > 0 && Width <= MaxSide && Height <= MaxSide && FrameRate > 0 && FrameRate <= MaxFrameRate;
}
