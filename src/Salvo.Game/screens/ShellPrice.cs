using System.Globalization;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// A price in shells on a button, on the price's own text: drawn in <see cref="ShortColor"/>
/// while the balance is short of it, so the player sees before tapping that it is out of reach.
/// </summary>
public sealed class ShellPrice : Component
{
    /// <summary>A deep red, dark enough to stand out on gold and orange buttons.</summary>
    public static readonly Color DeepRed = new(0.78f, 0.04f, 0.1f);
    /// <summary>A light red, for dark buttons, where the deep one would sink in.</summary>
    public static readonly Color LightRed = new(1f, 0.3f, 0.34f);

    /// <summary>The colour of the price while the balance covers it.</summary>
    public Color CoveredColor = Color.White;
    /// <summary>The colour of the price while the balance is short of it.</summary>
    public Color ShortColor = DeepRed;
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;

    private int price;
    private bool? shownShort;
    private Text? label;

    private Text? Label => label ??= GetComponent<Text>();

    /// <summary>Writes <paramref name="shells"/> into the text and colours it against the balance.</summary>
    public void Show(int shells)
    {
        price = shells;
        if (Label is { } text) text.Value = shells.ToString(CultureInfo.InvariantCulture);
        shownShort = null;
        if (Wallet is not null) Refresh(Wallet.Balance);
    }

    protected override void OnEnable()
    {
        if (Wallet is null) return;
        Wallet.Changed += Refresh;
        Refresh(Wallet.Balance);
    }

    protected override void OnDisable()
    {
        if (Wallet is not null) Wallet.Changed -= Refresh;
    }

    // The colour changes only when the answer does.
    private void Refresh(int balance)
    {
        bool isShort = balance < price;
        if (shownShort == isShort) return;
        shownShort = isShort;
        if (Label is { } text) text.Color = isShort ? ShortColor : CoveredColor;
    }
}
