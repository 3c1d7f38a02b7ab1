using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>Every price and balance in shells shows the one shell icon, in its own colours.</summary>
public sealed class ShellIconTests
{
    /// <summary>Where a price or a balance in shells shows, as paths from a canvas.</summary>
    public static TheoryData<string> ShellPlaces() => new()
    {
        "UILevel/TopBar/Shells/Icon",
        "UILevel/BottomBar/Prop/BtnProps0/ImgAdProps0/Icon",
        "UILevel/BottomBar/Prop/BtnProps4/ImgAdProps4/Icon",
        "UILevel/BottomBar/Recover/BtnClock/Price/Icon",
        "UIPreview/BtnGoldenAim/Price/Icon",
        "UIResult/ResultFail/btnAdContinue/txtPrice/Icon",
        "UIShopView/Shells/Icon",
        "UIShopView/Btn_Diamond/Icon",
        "UIShopView/DiamondView/Card/Icon",
    };

    [Theory]
    [MemberData(nameof(ShellPlaces))]
    public void A_shell_price_or_balance_shows_the_one_shell_icon_untinted(string path)
    {
        using var scratch = new Scratch();
        using var world = GameWorld.Start(scratch.File("save"));
        var art = world.Engine.FindService<UiArt>() ?? UiArt.Create();

        var icon = Find(world, path)?.GetComponent<Image>();

        Assert.NotNull(icon);
        Assert.Equal(art.IconShell.Name, icon.Sprite?.Name);
        Assert.Equal(Color.White, icon.Color);
    }

    // Inactive screens count too: the path is looked up from each canvas.
    private static GameObject? Find(GameWorld world, string path) =>
        world.Engine.UI.Canvases.Select(canvas => canvas.Transform.Find(path)?.GameObject).FirstOrDefault(found => found is not null);
}
