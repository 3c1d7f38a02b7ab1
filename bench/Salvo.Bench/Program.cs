/*
 * Runs the bench named by the first argument on the remaining ones and returns its exit code; a
 * missing or unknown name prints the choices and returns 2.
 */
using Salvo.Bench;
using Salvo.Bench.Frames;
using Salvo.Bench.Physics;
using Salvo.Bench.Ui;

var benches = new Dictionary<string, Func<string[], int>>
{
    ["startup"] = StartupBench.Run,
    ["relaunch"] = RelaunchBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["frames"] = FrameBench.Run,
    ["ui"] = UiBench.Run,
    ["hostile"] = HostileBench.Run,
};

if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project bench/Salvo.Bench -- <" + string.Join('|', benches.Keys) + ">");
    return 2;
}
return bench(args[1..]);
