using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Salvo.Platform.Video;

/// <summary>
/// ffmpeg or ffprobe as a child process: started directly with its arguments as a list (no shell,
/// no quoting to get wrong), its standard output read by the caller, the end of its error output
/// kept for the message, and killed as soon as the caller cancels.
/// </summary>
internal sealed class ToolProcess : IDisposable
{
    private const int KeptErrorChars = 1000;

    private readonly string name;
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly CancellationTokenRegistration killOnCancel;

    private ToolProcess(string name, Process process, CancellationToken cancel)
    {
        this.name = name;
        this.process = process;
        errors = TailAsync(process.StandardError);
        killOnCancel = cancel.Register(Kill);
    }

    public static ToolProcess Start(string program, IEnumerable<string> arguments, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        string name = Path.GetFileNameWithoutExtension(program);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"{name} did not start: {e.Message}", e);
        }
        process.StandardInput.Close();
        return new ToolProcess(name, process, cancel);
    }

    public Stream Output => process.StandardOutput.BaseStream;

    /// <summary>Waits for the program to end; one that failed throws with the last line it wrote.</summary>
    public async Task EndAsync(CancellationToken cancel)
    {
        await process.WaitForExitAsync(cancel).ConfigureAwait(false);
        string said = (await errors.ConfigureAwait(false)).Trim();
        if (process.ExitCode == 0) return;
        string last = said.Length == 0 ? "no message" : said[(said.LastIndexOf('\n') + 1)..];
        throw new InvalidDataException($"{name} failed ({process.ExitCode}): {last}");
    }

    // A file that makes the decoder complain without end must not fill the memory with complaints.
    private static async Task<string> TailAsync(StreamReader reader)
    {
        var tail = new StringBuilder();
        var buffer = new char[KeptErrorChars];
        int read;
        while ((read = await reader.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            tail.Append(buffer, 0, read);
            if (tail.Length > KeptErrorChars) tail.Remove(0, tail.Length - KeptErrorChars);
        }
        return tail.ToString();
    }

    private void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }

    public void Dispose()
    {
        killOnCancel.Dispose();
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
