namespace Salvo.LevelForge.Cli;

public static class RepoRoot
{
    private static readonly string[] Markers = ["Salvo.sln", "Directory.Build.props"];

    /// <summary>The nearest folder at or above the current one that holds the solution or the shared build props.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (Markers.Any(marker => File.Exists(Path.Combine(folder.FullName, marker))))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Salvo.sln or Directory.Build.props above the current folder; pass a folder explicitly.");
    }

    public static string DefaultDataFolder() => Path.Combine(Find(), "data");
}
