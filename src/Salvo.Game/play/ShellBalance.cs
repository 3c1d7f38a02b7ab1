using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>
/// The player's shells, kept in the preferences: the balance, spending it and earning it, and
/// <see cref="Changed"/> for whatever shows it. Short of a price, a spend takes nothing and says so;
/// what the player is told then is for the screens to decide.
/// </summary>
public sealed class ShellBalance : Component
{
    /// <summary>Far above anything play can earn, and far enough below the integer limit that rewards added to it never wrap.</summary>
    public const int Most = 1_000_000_000;
    /// <summary>The balance a development device plays with, so every price is in reach.</summary>
    public const int DevelopmentShells = 99999;

    private int? announced;

    /// <summary>The balance, each time it differs from the one last announced; once at the start.</summary>
    public event Action<int>? Changed;

    public int Balance => Engine.Preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells);

    /// <summary>
    /// Readies the stored balance as the session starts: full on a development device; outside
    /// 0..<see cref="Most"/> (a damaged or edited file), brought into range with one warning.
    /// </summary>
    public void Open()
    {
        var preferences = Engine.Preferences;
        if (Engine.Device.IsDevelopment) preferences.SetInt(SetInfo.NumShell, DevelopmentShells);
        int stored = Balance;
        if (stored is >= 0 and <= Most) return;
        int mended = Math.Clamp(stored, 0, Most);
        Log.Warning($"The stored shell balance {stored} is out of range; it is now {mended}");
        preferences.SetInt(SetInfo.NumShell, mended);
    }

    /// <summary>Takes <paramref name="price"/> from the balance; false, with nothing taken, when it is short.</summary>
    public bool TrySpend(int price)
    {
        int balance = Balance;
        if (balance < price) return false;
        Store(balance - price);
        return true;
    }

    public void Earn(int shells) => Store(Balance + shells);

    // The store can change under the wallet too (the progress erased, the file written by a tool),
    // so each frame looks: one lookup, and an announcement only when the balance differs.
    protected override void Update() => Announce(Balance);

    private void Store(int balance)
    {
        Engine.Preferences.SetInt(SetInfo.NumShell, balance);
        Announce(balance);
    }

    private void Announce(int balance)
    {
        if (balance == announced) return;
        announced = balance;
        Changed?.Invoke(balance);
    }
}
