using Salvo.Platform.Bridge;

namespace GameCenter;

/// <summary>The "java.lang.Runnable" that <see cref="PlatformUtil"/> hands to the UI thread: runs its callback when run.</summary>
public sealed class AndroidRunable : JavaRunnable
{
    public AndroidRunable(PlatformUtil.runCallback callback) : base(() => callback())
    {
    }
}
