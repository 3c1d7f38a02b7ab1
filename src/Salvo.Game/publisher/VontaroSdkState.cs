namespace Salvo.Game.Publisher;

/// <summary>The facade's state for one engine: its core, made on the facade's first use, and whether it has been initialised.</summary>
internal sealed class VontaroSdkState
{
    public VontaroSdkState(VontaroHostSDKCore core) => Core = core;

    public VontaroHostSDKCore Core { get; }

    /// <summary>Set by the first initialisation; never reset.</summary>
    public bool Inited { get; set; }
}
