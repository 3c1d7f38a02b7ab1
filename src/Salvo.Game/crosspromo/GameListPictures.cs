using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// The game list's pictures: downloaded into <see cref="FolderName"/> of the writable folder under
/// the last part of their address, kept there when the server gives their digest (and then not
/// downloaded again), and handed on only when they are a PNG or JPEG of a sensible size. A picture
/// that cannot be had is one log line and nothing else.
/// </summary>
public static class GameListPictures
{
    public const string FolderName = "GameCenter";
    public const long MaxPictureBytes = 2 * 1024 * 1024;
    public const int MaxPictureSide = 2048;

    /// <summary>Calls <paramref name="onLoaded"/> on the main loop once the picture at <paramref name="url"/> is in place.</summary>
    public static void Load(string? url, string? md5, Action<Picture> onLoaded)
    {
        if (string.IsNullOrEmpty(url))
        {
            Utils.Log("game list: an entry without a picture");
            return;
        }
        if (PathFor(url) is not { } path)
        {
            Utils.LogError($"game list picture {url}: its name cannot be kept in the {FolderName} folder");
            return;
        }
        string digest = (md5 ?? "").ToLowerInvariant();
        if (digest.Length > 0 && DownLoadManager.FileExists(path, digest))
        {
            Deliver(path, url, onLoaded);
            return;
        }
        DownLoadManager.GetInstance().DownLoadFile(new DownloadTask(path, url, digest, task => Deliver(task.filePath, task.url, onLoaded)));
    }

    /// <summary>Where the picture at <paramref name="url"/> is kept; null when its name would leave the folder.</summary>
    public static string? PathFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Segments.Length == 0) return null;
        string name = Uri.UnescapeDataString(uri.Segments[^1]);
        return DownloadPaths.Inside(Engine.Current.Folders.WritablePath(FolderName), name);
    }

    private static void Deliver(string path, string url, Action<Picture> onLoaded)
    {
        FileRead file = RegularFile.Read(path, MaxPictureBytes);
        string? refusal = file.Fault == FileReadFault.Refused ? file.Problem : file.Succeeded ? Refusal(file.Bytes!) : null;
        if (refusal is not null)
        {
            Utils.LogError($"game list picture {url}: {refusal}; it is removed");
            DownLoadManager.TryDelete(path);
            return;
        }
        if (!file.Succeeded)
        {
            Utils.LogError($"game list picture {url}: {file.Problem ?? "the file is not there"}");
            return;
        }
        onLoaded(Picture.FromEncoded(Path.GetFileName(path), file.Bytes!));
    }

    // Why the picture is not shown, or null when it may be.
    private static string? Refusal(byte[] bytes)
    {
        if (!PictureSize.TryRead(bytes, out int width, out int height)) return "it is not a PNG or JPEG picture";
        if (width > MaxPictureSide || height > MaxPictureSide) return $"it is {width} × {height}, larger than {MaxPictureSide} a side";
        return null;
    }
}
