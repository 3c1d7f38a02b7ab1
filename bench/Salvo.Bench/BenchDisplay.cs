using Salvo.Desktop;

namespace Salvo.Bench;

/// <summary>The X display a bench that opens the game's window runs on.</summary>
public static class BenchDisplay
{
    /// <summary>The display, or null when there is none, with the reason on the error output.</summary>
    public static XDisplay? Acquire()
    {
        try
        {
            return XDisplay.Acquire();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }
}
