using System.Globalization;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// What a button priced in shells answers when the balance is short: a card that says so, with
/// the price and the balance, and offers the shop's free shells. Play waits under it; closing it,
/// or leaving it for the shop, gives the clock and input back as they were.
/// </summary>
public sealed class ShellShortfall : Component, IKeyTaker
{
    public const string Title = "NOT ENOUGH SHELLS";

    public Text? txtShortfall;
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;

    private readonly HeldPlay held = new();

    public bool IsShowing => GameObject.ActiveInHierarchy;

    /// <summary>The card for a price of <paramref name="price"/> shells that the balance does not cover.</summary>
    public void Offer(int price)
    {
        if (txtShortfall is not null) txtShortfall.Value = Message(price, Wallet?.Balance ?? 0);
        held.Hold(Engine);
        GameObject.SetActive(true);
    }

    public static string Message(int price, int balance) =>
        string.Create(CultureInfo.InvariantCulture, $"This costs {price} shells and you have {balance}.\nWatch a video for free shells!");

    /// <summary>The shop, opened on its free shells; the card's button is where the player returns.</summary>
    public void OnBtnFreeShells()
    {
        Close();
        UIManager.Instance.OnBtnShop(UIManager.ShopShellTab);
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>While the card shows, Enter opens the free shells and Esc goes back.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!IsShowing) return false;
        if (keys.Enter) OnBtnFreeShells();
        else if (keys.Back) Close();
        return true;
    }

    // However the card goes, play gets back what it had.
    protected override void OnDisable() => held.Release(Engine);
}
