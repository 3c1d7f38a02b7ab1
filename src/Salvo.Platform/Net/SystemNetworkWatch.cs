using System.Net.NetworkInformation;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Net;

/// <summary>
/// Feeds a <see cref="NetworkStatus"/> from the operating system: the state once when attached, then
/// every change the system announces, so nothing is asked per frame. Where the system cannot tell,
/// the status stays reachable and one line says why.
/// </summary>
public sealed class SystemNetworkWatch : IDisposable
{
    private readonly NetworkStatus status;
    private readonly bool subscribed;

    private SystemNetworkWatch(NetworkStatus status, Logger logger)
    {
        this.status = status;
        try
        {
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            subscribed = true;
            status.Report(NetworkInterface.GetIsNetworkAvailable());
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            logger.Warning($"network state unknown ({e.Message}); treating the network as reachable");
        }
    }

    public static SystemNetworkWatch Attach(NetworkStatus status, Logger logger) => new(status, logger);

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => status.Report(e.IsAvailable);

    public void Dispose()
    {
        if (subscribed) NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }
}
