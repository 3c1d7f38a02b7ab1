/*
 * Runs ffprobe on one clip and turns its JSON answer into a VideoClipInfo. RunAsync starts the
 * process, reads its output up to a size limit, waits for exit code 0 and only then hands the
 * bytes to Read. The helpers under Read turn a missing or malformed field into 0 or empty text, so
 * a lost size or rate reaches the caller as a 0 that IsUsable rejects, while output that is not
 * JSON still throws.
 */
using System.Globalization;
using System.Text.Json;

namespace Salvo.Platform.Video;

/// <summary>Asks ffprobe for a clip's first picture stream: its size, frame rate and length.</summary>
internal static class ClipProbe
{
    /// <summary>The few numbers asked for fit in far less; a longer answer is not read.</summary>
    private const int MaxAnswerBytes = 64 * 1024;

    /// <summary>What the clip's picture is, or null when it has none.</summary>
    public static async Task<VideoClipInfo?> RunAsync(FfmpegBinaries tools, string path, CancellationToken cancel)
    {
        string[] arguments =
        [
            "-v", "error", .. ClipInput.Options, "-select_streams", "v:0",
            "-show_entries", "stream=width,height,avg_frame_rate:format=duration", "-of", "json", ClipInput.Url(path),
        ];
        using var ffprobe = ToolProcess.Start(tools.Ffprobe, arguments, cancel);
        // The extra byte tells a full answer from an oversized one: 65536 bytes pass, 65537 throw.
        var answer = new byte[MaxAnswerBytes + 1];
        int length = await ffprobe.Output.ReadAtLeastAsync(answer, answer.Length, throwOnEndOfStream: false, cancel).ConfigureAwait(false);
        if (length > MaxAnswerBytes) throw new InvalidDataException($"ffprobe said more than {MaxAnswerBytes} bytes about it");
        // The output is drained before this wait, because a child blocked on a full pipe would not
        // exit. A failing exit code throws here, so a partial answer is not parsed.
        await ffprobe.EndAsync(cancel).ConfigureAwait(false);
        return Read(answer.AsSpan(0, length));
    }

    private static VideoClipInfo? Read(ReadOnlySpan<byte> answer)
    {
        var reader = new Utf8JsonReader(answer);
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (!root.TryGetProperty("streams", out var streams) || streams.ValueKind != JsonValueKind.Array || streams.GetArrayLength() == 0) return null;
        var stream = streams[0];
        double rate = Rate(Text(stream, "avg_frame_rate"));
        double seconds = root.TryGetProperty("format", out var format) ? Number(Text(format, "duration")) : 0;
        // At 24000/1001 fps, 10 seconds give 239.76, rounded to 240 frames. An unknown duration
        // gives 0, and a product that is not finite becomes 0 before the cast.
        long frames = double.IsFinite(seconds * rate) ? (long)Math.Round(seconds * rate) : 0;
        return new VideoClipInfo(Whole(stream, "width"), Whole(stream, "height"), rate, frames);
    }

    private static int Whole(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) ? whole : 0;

    private static string Text(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    private static double Number(ReadOnlySpan<char> text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number) ? number : 0;

    // ffprobe writes rates as fractions ("24000/1001"); "0/0" means unknown.
    private static double Rate(string fraction)
    {
        int slash = fraction.IndexOf('/');
        if (slash < 0) return 0;
        double bottom = Number(fraction.AsSpan(slash + 1));
        return bottom > 0 ? Number(fraction.AsSpan(0, slash)) / bottom : 0;
    }
}
