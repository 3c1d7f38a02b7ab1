using Salvo.Game.Play;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The wallet as the screens show it: the balance in the top bar, and the card a price the balance does not cover opens.
public sealed partial class UIManager
{
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;
    public Text? txtShells;
    /// <summary>The card a priced button answers with when the balance is short.</summary>
    public ShellShortfall? ShellShortfallView;

    private int Shells => Wallet?.Balance ?? 0;

    /// <summary>Spends <paramref name="price"/> shells; a balance short of it is answered with the offer of free shells.</summary>
    public bool SpendShellsOrOffer(int price)
    {
        if (Wallet?.TrySpend(price) == true) return true;
        OfferShells(price);
        return false;
    }

    /// <summary>Tells the player the balance is short of <paramref name="price"/> and offers the shop's free shells.</summary>
    public void OfferShells(int price) => ShellShortfallView?.Offer(price);

    private void ShowShells(int balance)
    {
        if (txtShells is not null) txtShells.Value = Dec(balance);
    }
}
