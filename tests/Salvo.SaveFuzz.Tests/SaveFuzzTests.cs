using Xunit.Abstractions;

namespace Salvo.SaveFuzz.Tests;

/// <summary>
/// The data-folder fuzzer over a few thousand seeded cases: a played folder damaged one way or
/// several ways at once, the game run over it and quit, and a fresh start's reading checked. The
/// figures go to the test output; a failing case runs again by itself with
/// <c>dotnet run --project tests/Salvo.SaveFuzz -- --case N --seed S</c>.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private const int Cases = 2000;
    private const ulong Seed = 20270104;
    private const int ListedFailures = 40;

    [Fact]
    public void Damaged_data_folders_lose_nothing_silently_and_never_hang_or_outgrow_the_memory_limit()
    {
        var run = new FuzzRun(new FuzzOptions { Cases = Cases, Seed = Seed });
        try
        {
            var figures = run.Run(TextWriter.Null);
            output.WriteLine(figures.Text(ListedFailures));
            Assert.True(figures.Failed.Count == 0, $"{figures.Failed.Count} of {Cases} cases failed, the first: {figures.Failed.FirstOrDefault()?.Line}");
        }
        finally
        {
            run.Clean();
        }
    }
}
