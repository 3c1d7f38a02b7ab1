using Salvo.Platform.Net;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Whether the network can be reached; the desktop host watches the system's, tests set it.</summary>
    public NetworkStatus Network { get; } = new();
}
