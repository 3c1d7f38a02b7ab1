using System.Diagnostics;
using System.Security.Cryptography;

namespace Salvo.PublisherServer;

/// <summary>
/// The promotional clips, encoded by ffmpeg from painted frames into a folder of this server's
/// own the first time they are asked for. Without ffmpeg there are none, and one line says so.
/// Disposing (the server stopping, on Ctrl-C and SIGTERM too) stops ffmpeg and removes the folder.
/// </summary>
public sealed class PromoClips : IDisposable
{
    private static readonly string[] Encoders = ["libx264", "mpeg4"];

    private readonly PromoClipFolder folder;
    private readonly ILogger log;
    private readonly Lazy<Task<IReadOnlyList<PromoClip>>> clips;
    private readonly CancellationTokenSource stopping = new();

    public PromoClips(ILogger log, string root)
    {
        this.log = log;
        folder = new PromoClipFolder(root);
        clips = new Lazy<Task<IReadOnlyList<PromoClip>>>(() => Task.Run(MakeAll));
    }

    /// <summary>The folder the clips are encoded into (made on the first request).</summary>
    public string FolderPath => folder.Path;

    public Task<IReadOnlyList<PromoClip>> AllAsync() => clips.Value;

    private async Task<IReadOnlyList<PromoClip>> MakeAll()
    {
        try
        {
            if (!folder.TryCreate()) return [];
            var made = new List<PromoClip>();
            foreach (var game in PromoGame.All)
            {
                string path = Path.Combine(folder.Path, game.PackageName + ".mp4");
                if (!await EncodeAsync(game, path)) return [];
                string md5 = Convert.ToHexStringLower(MD5.HashData(await File.ReadAllBytesAsync(path, stopping.Token)));
                made.Add(new PromoClip(game, path, md5));
            }
            log.LogInformation("{Count} promotional clips encoded into {Folder}", made.Count, folder.Path);
            return made;
        }
        catch (Exception e) when (stopping.IsCancellationRequested && e is OperationCanceledException or IOException)
        {
            return [];
        }
        finally
        {
            // The server stopped while ffmpeg wrote: what it wrote after the first removal goes now.
            if (stopping.IsCancellationRequested) folder.Remove();
        }
    }

    // The first encoder this ffmpeg has; false (with one line) when there is no ffmpeg or none works.
    private async Task<bool> EncodeAsync(PromoGame game, string path)
    {
        foreach (string encoder in Encoders)
        {
            try
            {
                if (await RunFfmpegAsync(game, path, encoder) == 0) return true;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                log.LogWarning("ffmpeg is not on the PATH: the video list is empty");
                return false;
            }
        }
        log.LogWarning("ffmpeg could not encode the promotional clips with {Encoders}: the video list is empty", string.Join(" or ", Encoders));
        return false;
    }

    private async Task<int> RunFfmpegAsync(PromoGame game, string path, string encoder)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[]
        {
            "-hide_banner", "-loglevel", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba",
            "-s", $"{PromoClipArt.Width}x{PromoClipArt.Height}", "-r", PromoClipArt.FrameRate.ToString(), "-i", "pipe:0",
            "-c:v", encoder, "-pix_fmt", "yuv420p", "-threads", "1", "-an", "-movflags", "+faststart", path,
        }) start.ArgumentList.Add(arg);
        using var ffmpeg = Process.Start(start)!;
        using var kill = stopping.Token.Register(() => Kill(ffmpeg));
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        await using (var input = ffmpeg.StandardInput.BaseStream)
        {
            for (int k = 0; k < PromoClipArt.FrameCount; k++) await input.WriteAsync(PromoClipArt.Frame(game, k), stopping.Token);
        }
        await ffmpeg.WaitForExitAsync(stopping.Token);
        await errors;
        return ffmpeg.ExitCode;
    }

    private static void Kill(Process ffmpeg)
    {
        try
        {
            ffmpeg.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        folder.Remove();
    }
}
