namespace Salvo.Platform.Logging;

/// <summary>
/// The one older generation of a file that only grows (a log): once the file passes its cap it is
/// moved aside as <c>.1</c>, replacing the one before, and a fresh file starts, so years of play
/// never fill the disk.
/// </summary>
public static class OlderGeneration
{
    public static string PathOf(string filePath) => filePath + ".1";

    /// <summary>Moves the file over its older generation; false, with the reason, when it could not (the caller then starts the file over).</summary>
    public static bool TryMoveAside(string filePath, out string? problem)
    {
        try
        {
            File.Move(filePath, PathOf(filePath), overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }
    }
}
