using System.Globalization;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// The game over the small package with a skin file and a shell balance of the test's making,
/// started on the home screen (as after the first runs). <see cref="Play"/> starts level 2.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    public const string ShopItems = "UIShopView/BallView/ScrollViewContent/ShopItem_";

    private readonly Scratch scratch = new();

    /// <param name="skins">One code per skin: '-' not owned, '+' owned, '*' owned and in use.</param>
    public ShopFixture(int shells, string skins = "*-+--", int starTarget = 30)
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/BallSkinJson.txt", SkinFile(skins, starTarget));
        scratch.Write("save/preferences.json", $$"""{ "ints": { "GameTime": 2, "NumShell": {{shells}} }, "strings": {} }""");
        World = Boot();
    }

    public GameWorld World { get; private set; }
    public GameManager Session => World.Session;
    public UIManager Screens => World.Screens;
    public UIShop Shop => World.Screens.UIShopView!;
    public BallSkinData Skins => World.Session.BallSkinsData!;
    public int Shells => World.Engine.Preferences.GetInt(SetInfo.NumShell, -1);
    /// <summary>The skin file as written to the writable folder.</summary>
    public BallSkinData SavedSkins => JsonRecords.Parse<BallSkinData>(File.ReadAllText(scratch.File("save/" + GameManager.SkinFile)), out _)!;

    /// <summary>A skin file: skin k is listed for <paramref name="starTarget"/> × k stars.</summary>
    public static string SkinFile(string codes, int starTarget = 30) =>
        """{"ballSkinDatas":[""" + string.Join(",", codes.Select((code, k) =>
            $$"""{"ballIndex":{{Dec(k)}},"complete":{{Bool(code != '-')}},"isSelected":{{Bool(code == '*')}},"starCount":{{Dec(k * starTarget)}},"adCount":0}""")) + "]}";

    /// <summary>Level 2 opened and started, past the bars' second and the play screen's tap lock.</summary>
    public void Play()
    {
        World.Open(1);
        Screens.OnClickStartLevel();
        World.Host.StepSeconds(UIManager.StartTapLockSeconds + 0.1f);
    }

    /// <summary>Aims at <paramref name="degrees"/> and runs <paramref name="frames"/> frames of the volley.</summary>
    public void Fire(float degrees, int frames)
    {
        World.Engine.MakeCurrent();
        World.Input.ShootAt(degrees);
        World.Host.Step(frames);
    }

    /// <summary>Closes the game and starts it again on the same folders.</summary>
    public void Reboot()
    {
        World.Dispose();
        World = Boot();
    }

    public ShopItem Item(int skin) => Shop.ShopItemList[skin];

    /// <summary>Every sprite the balls and the launch markers show.</summary>
    public IEnumerable<Sprite?> BallSprites()
    {
        foreach (var ball in Session.BombSphereList)
            if (ball.IsAlive()) yield return ball.GetComponentInChildren<SpriteRenderer>()?.Sprite;
        foreach (var marker in new[] { Session.StartPosition, Session.EndPosition, Session.EndPosition_1, Session.EndPosition_2 })
            yield return marker?.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite;
    }

    public void Dispose()
    {
        World.Dispose();
        scratch.Dispose();
    }

    // The daily reward opens by itself over the home screen on a new day; these tests are about the shop.
    private GameWorld Boot()
    {
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Screens.OnBtnSignClose();
        return world;
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Bool(bool value) => value ? "true" : "false";
}
