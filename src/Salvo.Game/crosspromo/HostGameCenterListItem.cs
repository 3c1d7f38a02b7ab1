using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace GameCenter;

/// <summary>One entry of the game list: its picture, title and description; a tap reports it and opens its link.</summary>
public sealed class HostGameCenterListItem : Component
{
    public RawImage? Icon;
    public Text? Title;
    public Text? Description;
    public string clickName = "";
    public _game? gameData;

    public void Show(_game game, string clickName, bool bigImage)
    {
        gameData = game;
        this.clickName = clickName;
        if (Title is not null) Title.Value = game.name ?? "";
        if (Description is not null) Description.Value = game.desc ?? "";
        // A picture from an earlier showing must not stand for this game while its own is on the way.
        if (Icon is not null) Icon.GameObject.SetActive(false);
        GameListPictures.Load(bigImage ? game.image : game.icon, bigImage ? game.image_md5 : game.icon_md5, picture =>
        {
            if (IsDestroyed || !ReferenceEquals(gameData, game) || Icon is null) return;
            Icon.Picture = picture;
            Icon.GameObject.SetActive(true);
        });
    }

    public void OnClickBtn()
    {
        if (gameData is not { } game) return;
        ClickHelper.LogEvent(ClickHelper._10002, game.name, game.package, null);
        ClickHelper.LogEvent(clickName, null, null, null);
        GameCenterAndroidUtil.OpenUrl(game.link ?? "");
    }
}
