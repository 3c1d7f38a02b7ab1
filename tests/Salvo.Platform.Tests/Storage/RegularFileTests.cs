/*
 * Puts different kinds of entry at one path and checks what RegularFile.Read and
 * RegularFile.OpenAppend make of them. Place creates the entry that a row names at Target, inside
 * "data", while "elsewhere" holds a file that links try to reach. Calls that could block go
 * through NoHang.Run, so a hang becomes a failed test. A refusal comes back as a fault or a null
 * stream with a problem text, and the tests compare that text.
 */
using System.Text;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Tests.Storage;

/// <summary>
/// What stands where a file should be: only a regular file inside its folder is read or appended to.
/// Pipes, /dev and /proc are Linux's here, so those cases run there only.
/// </summary>
public sealed class RegularFileTests : IDisposable
{
    /// <summary>
    /// Content is 12 bytes and fits under this cap of 16; the oversized entry is made one byte
    /// longer than the cap.
    /// </summary>
    private const long Cap = 16;
    private const string Content = "twelve bytes";

    private readonly TempFolder temp = new();

    public RegularFileTests()
    {
        Directory.CreateDirectory(temp.File("data"));
        Directory.CreateDirectory(temp.File("elsewhere"));
        File.WriteAllText(temp.File("elsewhere/secret.json"), Content);
    }

    public void Dispose() => temp.Dispose();

    private string Target => temp.File("data/settings.json");

    /// <summary>
    /// The last value is a piece of the expected problem text, or null where the text is not
    /// checked.
    /// </summary>
    public static TheoryData<string, FileReadFault, string?> Entries => new()
    {
        { "regular file", FileReadFault.None, null },
        { "missing", FileReadFault.Missing, null },
        { "link to a file inside", FileReadFault.None, null },
        { "link to a file outside", FileReadFault.Refused, "secret.json', outside '" },
        { "link to /dev/zero", FileReadFault.Refused, "it leads to '/dev/zero', outside" },
        { "link to /proc/self/stat", FileReadFault.Refused, "outside" },
        { "looping link", FileReadFault.Refused, "a symbolic link on its path loops" },
        { "named pipe", FileReadFault.Refused, "it is a named pipe, not a file" },
        { "folder", FileReadFault.Refused, "it is a folder, not a file" },
        { "file over the cap", FileReadFault.Refused, "it is larger than 16 bytes" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public async Task Only_a_regular_file_inside_its_folder_is_read(string entry, FileReadFault fault, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        Place(entry);

        // Opening a pipe without a peer would wait, and reading /dev/zero would never reach an
        // end, hence the guard.
        FileRead read = await NoHang.Run(() => RegularFile.Read(Target, Cap));

        Assert.Equal(fault, read.Fault);
        if (problem is not null) Assert.Contains(problem, read.Problem);
        if (fault == FileReadFault.None) Assert.Equal(Content, read.Text());
        else Assert.Null(read.Bytes);
    }

    /// <summary>
    /// Passing /dev or /proc as the root puts these paths inside their folder, so the refusal must
    /// come from the kind or the size of the entry. The status file reports length 0 yet holds more
    /// than 16 bytes, so the cap has to count bytes actually read.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "/dev", 1 << 20, "it is a device, not a file")]
    [InlineData("/dev/null", "/dev", 1 << 20, "it is a device, not a file")]
    [InlineData("/proc/self/status", "/proc", 16, "it is larger than 16 bytes")]
    public async Task A_system_file_is_judged_by_what_it_holds_not_by_the_length_it_reports(string path, string root, long cap, string problem)
    {
        if (!OperatingSystem.IsLinux()) return;

        FileRead read = await NoHang.Run(() => RegularFile.Read(path, cap, root));

        Assert.Equal(FileReadFault.Refused, read.Fault);
        Assert.Equal(problem, read.Problem);
    }

    [Fact]
    public async Task A_file_that_reports_no_length_is_read_to_its_end_within_the_cap()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Confirms the premise: a reader that trusted this length would return nothing.
        Assert.Equal(0, new FileInfo("/proc/self/status").Length);

        FileRead read = await NoHang.Run(() => RegularFile.Read("/proc/self/status", 1 << 20, "/proc"));

        Assert.True(read.Succeeded, read.Problem);
        Assert.StartsWith("Name:", read.Text());
    }

    /// <summary>
    /// In the first row "\r\n" counts as one break and a lone "\r" as another, and the final "\n"
    /// leaves an empty last line, giving four. An empty file still has one line.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFa\r\nb\rc\n", new[] { "a", "b", "c", "" })]
    [InlineData("", new[] { "" })]
    public void Text_drops_the_byte_order_mark_and_lines_split_at_every_kind_of_break(string text, string[] lines)
    {
        // The encoding adds no mark of its own, so the only one in the file is the U+FEFF from the
        // row.
        File.WriteAllText(Target, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        FileRead read = RegularFile.Read(Target, 1024);

        Assert.Equal(lines, read.Lines());
        // Text keeps the line breaks as they were, so they are made uniform before comparing.
        Assert.Equal(string.Join('\n', lines), read.Text().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    [InlineData("link to /dev/null", "it leads to '/dev/null', outside")]
    [InlineData("link to a file outside", "outside")]
    [InlineData("folder", "it is a folder, not a file")]
    public async Task Appending_refuses_anything_but_a_regular_file_in_its_folder_without_blocking(string entry, string problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        Place(entry);

        string? refusal = await NoHang.Run(() =>
        {
            // A null stream is fine in a using declaration, and a wrongly opened one returns
            // "opened", which contains none of the expected problems.
            using var stream = RegularFile.OpenAppend(Target, out string? why);
            return stream is null ? why : "opened";
        });

        Assert.NotNull(refusal);
        Assert.Contains(problem, refusal);
        // Checked for every row, but it matters for the link: opening through it must not have
        // changed the file outside.
        Assert.Equal(Content, File.ReadAllText(temp.File("elsewhere/secret.json")));
    }

    [Fact]
    public void Appending_creates_a_missing_file_and_goes_on_at_the_end_of_an_existing_one()
    {
        foreach (string line in new[] { "one", "two" })
        {
            using var stream = RegularFile.OpenAppend(Target, out string? problem);
            Assert.True(stream is not null, problem);
            // The stream must start at the end: 0 on the first pass, 4 on the second, after
            // "one\n".
            Assert.Equal(stream.Length, stream.Position);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }

        Assert.Equal(["one", "two"], File.ReadAllLines(Target));
    }

    // Puts the named entry at Target.
    private void Place(string entry)
    {
        // Names without a case do nothing, and "missing" relies on that to leave Target absent.
        switch (entry)
        {
            case "regular file":
                File.WriteAllText(Target, Content);
                break;
            case "link to a file inside":
                File.WriteAllText(temp.File("data/real.json"), Content);
                // A relative link target is resolved from the link's own folder, so this stays
                // inside "data".
                File.CreateSymbolicLink(Target, "real.json");
                break;
            case "link to a file outside":
                File.CreateSymbolicLink(Target, temp.File("elsewhere/secret.json"));
                break;
            case "link to /dev/zero" or "link to /dev/null" or "link to /proc/self/stat":
                // The range cuts off the prefix, so "link to /dev/zero" gives "/dev/zero".
                File.CreateSymbolicLink(Target, entry["link to ".Length..]);
                break;
            case "looping link":
                // This link dangles until the next line points its target back at it, which closes
                // the loop.
                File.CreateSymbolicLink(Target, temp.File("data/other.json"));
                File.CreateSymbolicLink(temp.File("data/other.json"), Target);
                break;
            case "named pipe":
                NamedPipe.Make(Target);
                break;
            case "folder":
                Directory.CreateDirectory(Target);
                break;
            case "file over the cap":
                File.WriteAllText(Target, new string('x', (int)Cap + 1));
                break;
        }
    }
}
