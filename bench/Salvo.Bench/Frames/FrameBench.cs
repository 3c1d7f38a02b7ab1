/*
 * Measures frame cost by starting its own executable again for each ball count and collecting one
 * result line from each child. Run serves both sides: with the child flag it measures in the
 * current process, otherwise it holds a display for the whole series, lets RunChild start and
 * supervise the children one after another, and hands the gathered results to Print. The parent
 * keeps stdout for the final report, while progress, stray child output and errors go to stderr.
 * It returns 0 for a full report, 1 for a failed configuration and 2 for wrong arguments.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using System.Globalization;
using Salvo.Desktop;

namespace Salvo.Bench.Frames;

/// <summary>
/// The cost of a frame in the real desktop window with 100, 300 and 1000 balls in flight among fixed
/// blocks: the game update and the drawing separately, and the whole frame. Each configuration
/// runs in its own child process, so every one starts from the same window state and JIT.
/// </summary>
public static class FrameBench
{
    private const string BenchName = "frames";
    private const string ChildFlag = "--child";
    private static readonly ImmutableArray<int> Counts = [100, 300, 1000];
    /// <summary>
    /// The probe's longest course is 1200 waiting, 60 warm-up and 600 measured frames; at 60 fps
    /// those 1860 frames take 31 seconds, and three minutes still leaves about 97 ms a frame.
    /// </summary>
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromMinutes(3);

    public static int Run(string[] args)
    {
        // NumberStyles.None accepts bare digits only, so a sign or a space in the count falls
        // through to the usage message.
        if (args.Length == 2 && args[0] == ChildFlag && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int balls))
            return FrameChild.Run(balls);
        if (args.Length != 0)
        {
            Console.Error.WriteLine("Usage: frames");
            return 2;
        }

        if (BenchDisplay.Acquire() is not { } display) return 1;

        var results = new List<FrameResult>();
        using (display)
        {
            foreach (int n in Counts)
            {
                // The first configuration that fails ends the series without a report, so a
                // printed table has a row for every count; leaving the using block still disposes
                // the display.
                if (RunChild(n, display.Name) is not { } result) return 1;
                results.Add(result);
                Console.Error.WriteLine($"measured balls={n}");
            }
        }
        Print(results);
        return 0;
    }

    /// <summary>
    /// Returns null when the child runs over its time, exits with a nonzero code or prints no
    /// result line; the reason is already on stderr by then.
    /// </summary>
    private static FrameResult? RunChild(int balls, string? display)
    {
        var start = SelfStart();
        foreach (var arg in new[] { BenchName, ChildFlag, balls.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        // The environment starts as a copy of this process's own, so with a null name the child
        // simply inherits whatever DISPLAY is set.
        if (display is not null) start.Environment["DISPLAY"] = display;

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The frames child did not start.");
        FrameResult? result = null;
        // The window library writes its own lines to stdout; they go on to stderr, the result is kept.
        child.OutputDataReceived += (_, e) =>
        {
            // A null Data marks the end of the stream, not an empty line.
            if (e.Data is null) return;
            if (FrameResult.TryParse(e.Data) is { } parsed) result = parsed;
            else Console.Error.WriteLine(e.Data);
        };
        child.BeginOutputReadLine();
        // On success this has also drained the redirected output, so the handler above has seen
        // the last line before result is read below. Waiting with a timeout alone would not
        // guarantee that.
        if (!child.EndedWithin(ChildTimeout))
        {
            Console.Error.WriteLine($"frames child ({balls} balls) did not finish within {ChildTimeout.TotalMinutes} minutes");
            return null;
        }
        if (child.ExitCode == 0 && result is not null) return result;
        Console.Error.WriteLine($"frames child ({balls} balls) failed with exit code {child.ExitCode}");
        return null;
    }

    // Under `dotnet run` this process is the app host; under `dotnet Salvo.Bench.dll` it is dotnet, which needs the dll again.
    private static ProcessStartInfo SelfStart()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The bench cannot find its own executable.");
        // Redirecting stdout and changing the environment both require starting without the shell.
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // The dll path has to be the first argument, so it is added here, before RunChild appends
        // the bench name, the flag and the count.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(FrameBench).Assembly.Location);
        return start;
    }

    private static void Print(List<FrameResult> results)
    {
        Console.WriteLine($"{VolleyProbe.WarmUpFrames} warm-up frames, then {VolleyProbe.MeasuredFrames} measured; 540x960 window, level 1 started, board replaced by");
        Console.WriteLine("fixed blocks (count 9999) in rows 0-7, the floor's ball collection removed so balls bounce off it for ever.");
        Console.WriteLine("update = engine frame + audio pump; draw = BeginDrawing + drawer, up to EndDrawing; present = EndDrawing");
        Console.WriteLine("(swap, vsync and the 60 fps cap wait): frame time is the loop's period and includes that wait.");
        Console.WriteLine("Under Xvfb the GL is Mesa's software renderer: draw and present are an upper bound of a real GPU.");
        Console.WriteLine("steps = physics steps per frame (more than 1 once frames run late); B/frame and gen0 = allocation and");
        Console.WriteLine("collections over the measured frames; renderers and in play = visible renderers and balls still flying at the end.");
        Console.WriteLine();
        Console.WriteLine($"{"balls",5} | {"update med",10} {"p99",7} {"worst",7} | {"draw med",8} {"p99",7} {"worst",7} | {"present med",11} | {"frame med",9} {"p99",7} {"worst",7} {"fps",5} | {"steps",5} | {"B/frame",8} {"gen0",4} | {"renderers",9} {"in play",7}");
        // The fps column is derived from the median frame time, not from a count over wall time: a
        // median of 16.667 ms shows as 60.0.
        foreach (var r in results)
            Console.WriteLine($"{r.Balls,5} | {r.UpdateMedian,10:0.000} {r.UpdateP99,7:0.000} {r.UpdateMax,7:0.000} | {r.DrawMedian,8:0.000} {r.DrawP99,7:0.000} {r.DrawMax,7:0.000} | {r.PresentMedian,11:0.000} | {r.FrameMedian,9:0.000} {r.FrameP99,7:0.000} {r.FrameMax,7:0.000} {1000 / r.FrameMedian,5:0.0} | {r.StepsPerFrame,5:0.00} | {r.BytesPerFrame,8} {r.Gen0Collections,4} | {r.Renderers,9} {r.BallsInPlay,7}");
        // The same results follow as key=value lines for scripts, with the times in invariant
        // format whatever the culture of the table above.
        foreach (var r in results)
            Console.WriteLine($"FRAMES balls={r.Balls} update_ms_median={FrameResult.Format(r.UpdateMedian)} update_ms_worst={FrameResult.Format(r.UpdateMax)} draw_ms_median={FrameResult.Format(r.DrawMedian)} draw_ms_worst={FrameResult.Format(r.DrawMax)} frame_ms_median={FrameResult.Format(r.FrameMedian)} frame_ms_worst={FrameResult.Format(r.FrameMax)} frames={r.Frames}");
    }
}
