using System.Collections.Immutable;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>Every way a case damages one file. A case draws one of these, or several at once on different files.</summary>
public static class Damages
{
    public const string Pipe = "named pipe";
    /// <summary>Damages a second file besides its own, so it is drawn only alone.</summary>
    public const string DeletedWithPrevious = "deleted with its .prev";

    // Files with a text value, where bad UTF-8 can stand inside one: dates, the device id, server addresses.
    private static readonly ImmutableHashSet<string> WithTexts =
        [Game.Play.GameManager.SettingsFile, DataFiles.Preferences, "servers.json"];

    public static ImmutableArray<Damage> Table { get; } =
    [
        new("wrong type", false, Any, JsonDamage.WrongType),
        new("member deleted", false, Any, JsonDamage.DeleteMember),
        new("{}", false, Any, ByteDamage.EmptyObject),
        new("empty file", false, Any, ByteDamage.Empty),
        new("truncated", false, Any, ByteDamage.Truncate),
        new("byte flips", false, Any, ByteDamage.FlipBytes),
        new("bad UTF-8 in a name", false, Any, JsonDamage.BadUtf8InName),
        new("bad UTF-8 in a value", false, f => WithTexts.Contains(f.Save ?? f.Name), JsonDamage.BadUtf8InValue),
        new("huge file", true, Any, ByteDamage.Huge),
        new("deleted", false, Any, PlaceDamage.Delete),
        new(DeletedWithPrevious, false, f => f.IsSave, PlaceDamage.DeleteWithPrevious),
        new("link to /dev/zero", true, Any, PlaceDamage.LinkToDevZero),
        new(Pipe, true, Any, PlaceDamage.Pipe),
        new("folder", false, Any, PlaceDamage.Folder),
        new("link outside", false, Any, PlaceDamage.LinkOutside),
    ];

    private static bool Any(DataFile file) => true;
}
