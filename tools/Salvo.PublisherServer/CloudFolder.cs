using Microsoft.AspNetCore.StaticFiles;

namespace Salvo.PublisherServer;

/// <summary>
/// The folder of cloud files, found by plain names only: letters, digits, '.', '-' and '_', not
/// starting with '.', so no name can reach outside the folder or a hidden file in it.
/// </summary>
public sealed class CloudFolder(string root)
{
    private const int LongestName = 255;
    private readonly FileExtensionContentTypeProvider contentTypes = new();

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The file's path and content type, or null when the name is not plain or no such file exists.</summary>
    public (string Path, string ContentType)? Find(string name)
    {
        if (!IsPlainName(name)) return null;
        string path = Path.Combine(Root, name);
        if (!File.Exists(path)) return null;
        return (path, contentTypes.TryGetContentType(name, out var type) ? type : "application/octet-stream");
    }

    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= LongestName && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
