using System.Text;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>
/// Where one damage lands: a file of the case's data folder, the folder beside it that stands for
/// somewhere outside, and the case's random draws. It notes every file it changes.
/// </summary>
public sealed class DamageSite(string folder, string outside, DataFile file, Random random)
{
    private readonly List<string> touched = [];

    public DataFile File => file;
    public Random Random => random;
    public string Outside => outside;
    public string Path => Of(file.Name);

    /// <summary>The names of the files this site changed.</summary>
    public IReadOnlyList<string> Touched => touched;

    public byte[] Bytes() => System.IO.File.ReadAllBytes(Path);

    public string Text() => System.IO.File.ReadAllText(Path);

    public void Write(byte[] bytes)
    {
        touched.Add(file.Name);
        System.IO.File.WriteAllBytes(Path, bytes);
    }

    public void Write(string text) => Write(Encoding.UTF8.GetBytes(text));

    /// <summary>Removes the file, whatever stands there (a file, a link, a folder), so that something else can take its place.</summary>
    public void Remove() => Remove(file.Name);

    /// <summary>Removes the previous generation of the save this file belongs to.</summary>
    public void RemovePrevious() => Remove(Salvo.Platform.Storage.SaveGenerations.PreviousPath(file.Save!));

    /// <summary>Notes a change this site made to its file by other means than <see cref="Write(byte[])"/>.</summary>
    public void Touch() => touched.Add(file.Name);

    private string Of(string name) => System.IO.Path.Combine(folder, name);

    private void Remove(string name)
    {
        touched.Add(name);
        string path = Of(name);
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Delete(path, recursive: true);
        else System.IO.File.Delete(path);
    }
}
