namespace Salvo.SaveFuzz.Cases;

/// <summary>How one case went.</summary>
/// <param name="Done">What each damage did, one line each.</param>
/// <param name="PeakBytes">The highest peak resident memory of its child processes, when it ran any.</param>
public sealed record CaseResult(FuzzCase Case, IReadOnlyList<string> Done, IReadOnlyList<Failure> Failures, TimeSpan Elapsed, long? PeakBytes, string Folder)
{
    public bool Passed => Failures.Count == 0;

    /// <summary>One line: how to run it again, what was damaged, and the first thing that went wrong.</summary>
    public string Line => $"{Case.Rerun}  {Case}: {(Passed ? "passed" : Failures[0].ToString())}";
}
