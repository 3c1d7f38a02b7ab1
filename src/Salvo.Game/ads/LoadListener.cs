/*
 * Turns the SDK's two load outcomes into callbacks queued for the main loop, and answers false to
 * other event names.
 */
namespace Orvel.Library;

/// <summary>Hears whether an ad loaded.</summary>
public sealed class LoadListener : ListenerProxy
{
    public const string InterfaceJavaName = "org.quorim.orvel.game.ads.listener.AdLoadListener";

    private readonly Action? _onSuccess;
    private readonly Action<string>? _onFail;

    public LoadListener(Action? onSuccess, Action<string>? onFail) : base(InterfaceJavaName)
    {
        _onSuccess = onSuccess;
        _onFail = onFail;
    }

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        // The message is picked when the queued callback runs: a lone string such as "no fill"
        // passes through, other argument lists give "".
        return method switch
        {
            "onAdLoadSuccess" => Queue(_onSuccess),
            "onAdFail" => Queue(_onFail is { } fail ? () => fail(args is [string message] ? message : "") : null),
            _ => false,
        };
    }
}
