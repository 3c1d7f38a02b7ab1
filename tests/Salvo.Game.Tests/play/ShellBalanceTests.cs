/*
 * Checks the wallet against the stored preference it reads: a refused spend changes nothing, and
 * each new balance is announced once, whether it came through the wallet or was written beneath
 * it. xunit builds a new instance for each test, so the scratch folder holding save and package is
 * not shared.
 */
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Play;

public sealed class ShellBalanceTests : IDisposable
{
    private readonly Scratch scratch = new();

    public ShellBalanceTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Spending_and_earning_keep_the_stored_balance_and_announce_each_new_balance_once()
    {
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        var wallet = world.Wallet;
        var announced = new List<int>();
        wallet.Changed += announced.Add;
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 150);

        // From 150, spending 151 is refused, 100 leaves 50, 51 is refused, and earning 20 makes
        // 70. The refusals add nothing to the list.
        Assert.False(wallet.TrySpend(151));
        Assert.True(wallet.TrySpend(100));
        Assert.False(wallet.TrySpend(51));
        wallet.Earn(20);
        world.Host.Step();
        // Written under the wallet, as erasing the progress does: the next frame announces it.
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 7);
        world.Host.Step();
        // A second frame with the balance still at 7 must not announce it again.
        world.Host.Step();

        Assert.Equal([50, 70, 7], announced);
        Assert.Equal(7, wallet.Balance);
    }
}
