/*
 * Carries one configuration's figures between processes as a space-separated line. ToLine and
 * TryParse depend on the same field order, so a new field must be added to the record, to both
 * methods and to the expected length together.
 */
using System.Globalization;

namespace Salvo.Bench.Frames;

/// <summary>One configuration's measured frames, in milliseconds; travels from the child to the parent as one line.</summary>
public sealed record FrameResult(
    int Balls,
    int Frames,
    double UpdateMedian,
    double UpdateP99,
    double UpdateMax,
    double DrawMedian,
    double DrawP99,
    double DrawMax,
    double PresentMedian,
    double FrameMedian,
    double FrameP99,
    double FrameMax,
    double StepsPerFrame,
    long BytesPerFrame,
    int Gen0Collections,
    int Renderers,
    int BallsInPlay)
{
    private const string Prefix = "FRAMES-CHILD";

    public string ToLine() => string.Join(' ', Prefix,
        Balls, Frames, Format(UpdateMedian), Format(UpdateP99), Format(UpdateMax), Format(DrawMedian), Format(DrawP99), Format(DrawMax),
        Format(PresentMedian), Format(FrameMedian), Format(FrameP99), Format(FrameMax), Format(StepsPerFrame), BytesPerFrame, Gen0Collections,
        Renderers, BallsInPlay);

    public static FrameResult? TryParse(string line)
    {
        var f = line.Split(' ');
        // The prefix and 17 values make 18 pieces. Any other line gives null and is treated as
        // ordinary output, but a matching line with a malformed number throws.
        if (f.Length != 18 || f[0] != Prefix) return null;
        return new FrameResult(I(f[1]), I(f[2]), D(f[3]), D(f[4]), D(f[5]), D(f[6]), D(f[7]), D(f[8]), D(f[9]), D(f[10]), D(f[11]),
            D(f[12]), D(f[13]), long.Parse(f[14], CultureInfo.InvariantCulture), I(f[15]), I(f[16]), I(f[17]));
    }

    /// <summary>
    /// Three decimals keep milliseconds to the microsecond, so 16.66667 arrives in the parent as
    /// 16.667.
    /// </summary>
    public static string Format(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    private static double D(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static int I(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
