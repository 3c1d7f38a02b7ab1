using Salvo.Platform.Tests.Storage;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>Damage that puts something else where the file was: nothing, a device, a pipe, a folder, a link out of the folder.</summary>
internal static class PlaceDamage
{
    public const string DevZero = "/dev/zero";

    public static string Delete(DamageSite site)
    {
        site.Remove();
        return "deleted";
    }

    public static string DeleteWithPrevious(DamageSite site)
    {
        site.Remove();
        site.RemovePrevious();
        return "deleted with its previous generation";
    }

    public static string LinkToDevZero(DamageSite site)
    {
        site.Remove();
        File.CreateSymbolicLink(site.Path, DevZero);
        return "a link to " + DevZero;
    }

    public static string Pipe(DamageSite site)
    {
        site.Remove();
        NamedPipe.Make(site.Path);
        return "a named pipe";
    }

    public static string Folder(DamageSite site)
    {
        site.Remove();
        Directory.CreateDirectory(site.Path);
        File.WriteAllText(Path.Combine(site.Path, "inside.txt"), "a folder stands where the file was");
        return "a folder";
    }

    /// <summary>A link to a file outside the data folder: the file itself moved there, or nothing at all.</summary>
    public static string LinkOutside(DamageSite site)
    {
        bool dangling = site.Random.Next(2) == 0;
        string target = Path.Combine(site.Outside, (dangling ? "missing-" : "") + site.File.Name);
        if (!dangling) File.Copy(site.Path, target, overwrite: true);
        site.Remove();
        File.CreateSymbolicLink(site.Path, target);
        return dangling ? "a link to a missing file outside the folder" : "a link to its own text moved outside the folder";
    }
}
