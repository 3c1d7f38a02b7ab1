namespace Salvo.SaveFuzz.Cases;

/// <summary>What went wrong in a case: a reason the figures count by, and a line that says what happened.</summary>
public sealed record Failure(string Reason, string Detail)
{
    public const string Hang = "hang";
    public const string Memory = "over the memory limit";
    public const string Crash = "crash";
    public const string SilentLoss = "lost without a warning";
    public const string LossBesideGoodCopy = "lost though a good copy was left";
    public const string NothingRead = "nothing read back";
    public const string Outside = "changed a file outside the folder";

    public override string ToString() => $"{Reason}: {Detail}";
}
