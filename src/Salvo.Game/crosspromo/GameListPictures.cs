using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// The game list's pictures: downloaded into <see cref="FolderName"/> of the writable folder under
/// a digest, the list's MD5 where it gives one (such a file is kept and not downloaded again) and
/// else the address's, so two games' pictures never share a file. A file of any other name is an
/// older version's and is swept away. Pictures are read, checked and decoded off the main thread,
/// and handed on only when they are a PNG or JPEG of a sensible size; a picture that cannot be had
/// is one log line and nothing else.
/// </summary>
public static class GameListPictures
{
    public const string FolderName = "GameCenter";
    public const long MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>Calls <paramref name="onLoaded"/> on the main loop once the picture at <paramref name="url"/> is in place.</summary>
    public static void Load(string? url, string? md5, Action<Picture> onLoaded)
    {
        if (string.IsNullOrEmpty(url))
        {
            Utils.Log("game list: an entry without a picture");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Utils.LogError($"game list picture {url}: it is not an address");
            return;
        }
        SweepOlderNames();
        string digest = (md5 ?? "").ToLowerInvariant();
        string path = PathFor(url, digest);
        DownLoadManager.GetInstance().DownLoadFile(new DownloadTask(path, url, digest, task => Deliver(task.filePath, task.url, onLoaded), MaxPictureBytes));
    }

    /// <summary>Where the picture at <paramref name="url"/> of digest <paramref name="md5"/> (or none) is kept.</summary>
    public static string PathFor(string url, string md5) =>
        Path.Combine(Engine.Current.Folders.WritablePath(FolderName), (Utils.IsMd5Hex(md5) ? md5 : Hashing.Md5Hex(url)) + Extension(url));

    private static void Deliver(string path, string url, Action<Picture> onLoaded) =>
        PictureFile.Load(path, "", MaxPictureBytes, decode: true, loaded =>
        {
            if (loaded.Picture is { } picture)
            {
                onLoaded(picture);
                return;
            }
            if (loaded.Refusal is null)
            {
                Utils.LogError($"game list picture {url}: the file is not there");
                return;
            }
            Utils.LogError($"game list picture {url}: {loaded.Refusal}; it is removed");
            DownLoadManager.TryDelete(path);
        });

    // The picture's kind, from its address, only when it is a plain one; the bytes decide what it is.
    private static string Extension(string url)
    {
        string extension = Path.GetExtension(new Uri(url).AbsolutePath).ToLowerInvariant();
        return extension is ".png" or ".jpg" or ".jpeg" ? extension : "";
    }

    // Once a run: files named by an older version (after their address) are never read again.
    private static void SweepOlderNames()
    {
        var engine = Engine.Current;
        if (engine.FindService<SweptFolder>() is not null) return;
        engine.SetService(new SweptFolder());
        string folder = engine.Folders.WritablePath(FolderName);
        if (!engine.Folders.IsWritable || !Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder).ToArray())
        {
            string name = Path.GetFileName(file);
            int dot = name.IndexOf('.');
            if (!Utils.IsMd5Hex(dot < 0 ? name : name[..dot]) && !TempFileSweep.IsTemporary(name)) DownLoadManager.TryDelete(file);
        }
    }

    private sealed class SweptFolder;
}
