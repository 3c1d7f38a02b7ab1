using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.Bench.Ui;

/// <summary>
/// The UI's cost per frame on the headless host, over a home-like canvas (<see cref="HomeLikeCanvas"/>):
/// the whole engine frame (the event system's pass, the scroll view's update, and the engine's own
/// pass over every component, which the 3,500 objects of the list dominate), one hit test alone,
/// and the drawer's CPU walk over the meshes, with the bytes each allocates per frame. Cases: the
/// pointer resting, the pointer sweeping across a bar (enter and exit every few frames), and a drag
/// of the list that keeps switching items on and off. Every case runs twice and the second run counts,
/// so the JIT has settled.
/// </summary>
public static class UiBench
{
    private const int WarmFrames = 120;
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        if (args.Length != 0)
        {
            Console.Error.WriteLine("Usage: ui");
            return 2;
        }
        string[] cases = ["rest", "hover", "drag"];
        foreach (var name in cases) Measure(name);
        Console.WriteLine($"{"case",-6} {"frame µs",9} {"hit µs",7} {"walk µs",8} {"frame B",8} {"hit B",6} {"walk B",7} {"items on",9}");
        var lines = new List<string>();
        foreach (var name in cases)
        {
            var r = Measure(name);
            Console.WriteLine($"{name,-6} {r.FrameMicros,9:0.0} {r.HitMicros,7:0.0} {r.WalkMicros,8:0.0} {r.FrameBytes,8:0.0} {r.HitBytes,6:0.0} {r.WalkBytes,7:0.0} {r.ActiveItems,9}");
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"UI case={name} frame_us={r.FrameMicros:0.0} hit_us={r.HitMicros:0.0} walk_us={r.WalkMicros:0.0} frame_bytes={r.FrameBytes:0.0} hit_bytes={r.HitBytes:0.0} walk_bytes={r.WalkBytes:0.0} vertices={r.Vertices}"));
        }
        foreach (var line in lines) Console.WriteLine(line);
        return 0;
    }

    private static Result Measure(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "salvo-ui-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new EngineOptions { PackagedRoot = folder, WritableRoot = folder, LogToConsole = false, LogToFile = false });
            var canvas = new HomeLikeCanvas();
            var walk = new MeshWalk();
            for (int k = 0; k < WarmFrames; k++) Frame(host, walk, name, k);
            var frame = new Meter();
            var hit = new Meter();
            var draw = new Meter();
            // Made once, so the measured work is all that allocates.
            Action step = () => host.Step();
            Action cast = () => host.Engine.UI.Raycast(host.Engine.Input.Position);
            Action draws = () => walk.Run(host.Engine.UI);
            for (int k = 0; k < Frames; k++)
            {
                Pointer(host, name, WarmFrames + k);
                frame.Time(step);
                hit.Time(cast);
                draw.Time(draws);
            }
            return new Result(frame.MicrosPer(Frames), hit.MicrosPer(Frames), draw.MicrosPer(Frames),
                frame.BytesPer(Frames), hit.BytesPer(Frames), draw.BytesPer(Frames), canvas.ActiveItems, walk.Vertices);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static void Frame(HeadlessHost host, MeshWalk walk, string name, int frame)
    {
        Pointer(host, name, frame);
        host.Step();
        walk.Run(host.Engine.UI);
    }

    /// <summary>Where the pointer is in frame <paramref name="frame"/> of case <paramref name="name"/>, in viewport pixels.</summary>
    private static void Pointer(HeadlessHost host, string name, int frame)
    {
        switch (name)
        {
            case "hover":
                host.Engine.Input.SetPointer(new Vector2(frame * 7 % 1080, 1820), isHeld: false);
                break;
            case "drag":
                // Up and down the list by 700 units every 120 frames, held all along.
                float phase = frame % 120 / 120f;
                float y = 960f + 350f * MathF.Sin(phase * 2f * MathF.PI);
                host.Engine.Input.SetPointer(new Vector2(540, y), isHeld: true);
                break;
            default:
                host.Engine.Input.SetPointer(new Vector2(540, 960), isHeld: false);
                break;
        }
    }

    private readonly record struct Result(double FrameMicros, double HitMicros, double WalkMicros,
        double FrameBytes, double HitBytes, double WalkBytes, int ActiveItems, int Vertices);
}
