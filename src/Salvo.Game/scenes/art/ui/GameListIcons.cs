using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The icon of the game list's button: four tiles, one of them a ball.</summary>
internal static class GameListIcons
{
    public static Sprite Games()
    {
        var tiles = Shape.RoundedRect(new Vector2(-19f, 19f), new Vector2(15f), 5f)
            .Union(Shape.RoundedRect(new Vector2(19f, 19f), new Vector2(15f), 5f))
            .Union(Shape.RoundedRect(new Vector2(-19f, -19f), new Vector2(15f), 5f))
            .Union(Shape.Circle(new Vector2(19f, -19f), 15f));
        return Glyph.Paint("games", tiles);
    }
}
