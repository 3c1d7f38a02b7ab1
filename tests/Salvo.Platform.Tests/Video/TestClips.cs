using System.ComponentModel;
using System.Diagnostics;

namespace Salvo.Platform.Tests.Video;

/// <summary>Real MP4 clips for the decoder, made by the ffmpeg on the PATH; none on a machine without it.</summary>
public static class TestClips
{
    /// <summary>Encodes a one-second test picture of the given size to <paramref name="path"/>; false without a working ffmpeg.</summary>
    public static bool TryEncode(string path, int width, int height)
    {
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string argument in new[]
        {
            "-nostdin", "-v", "error", "-y", "-f", "lavfi", "-i", $"testsrc=size={width}x{height}:rate=10",
            "-frames:v", "10", "-pix_fmt", "yuv420p", "-an", "-f", "mp4", Path.GetFullPath(path),
        }) start.ArgumentList.Add(argument);
        try
        {
            using var ffmpeg = Process.Start(start)!;
            ffmpeg.StandardError.ReadToEnd();
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
