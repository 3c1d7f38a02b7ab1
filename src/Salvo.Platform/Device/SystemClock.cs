namespace Salvo.Platform.Device;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
