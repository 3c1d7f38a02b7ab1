namespace Salvo.Platform.Video;

/// <summary>The decoder's two programs, as found on the PATH.</summary>
internal sealed record FfmpegBinaries(string Ffmpeg, string Ffprobe);
