using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The playfield: its panel, the walls, the ceiling, the floor line and the danger row.</summary>
public static class PlayfieldBuilder
{
    public const float WallX = 2.75f;
    public const float CeilingY = 3.15f;
    public const float WallThickness = 0.03f;
    public static readonly Color Edge = new(0.45f, 0.55f, 1f, 0.85f);

    /// <summary>The playfield's lower-left and upper-right corners: from wall to wall, from the launch line to the ceiling.</summary>
    public static (Vector2 Min, Vector2 Max) Inside(GameManager session) =>
        (new Vector2(-WallX, session.StartPositionY), new Vector2(WallX, CeilingY));

    public static void Build(ArtBook art, GameManager session)
    {
        float floorY = session.StartPositionY;
        float middleY = (CeilingY + floorY) / 2f;
        var panel = SceneParts.Picture("Playfield", null, art.PlayfieldPanel, Color.White, DrawOrder.Playfield);
        panel.Transform.Position = new Vector3(0f, middleY, 0f);

        float height = CeilingY - floorY;
        Wall(art, "LeftWall", new Vector3(-WallX, middleY, 0f), new Vector2(WallThickness, height), Edge);
        Wall(art, "RightWall", new Vector3(WallX, middleY, 0f), new Vector2(WallThickness, height), Edge);
        Wall(art, "Ceiling", new Vector3(0f, CeilingY, 0f), new Vector2(2f * WallX + WallThickness, WallThickness), Edge);
        Wall(art, "FloorLine", new Vector3(0f, floorY - GameManager.CastRadius, 0f), new Vector2(2f * WallX, WallThickness * 0.6f), Edge.WithAlpha(0.35f));

        // Solid walls: their inner faces are the playfield's edges, and they reach well past its corners.
        var engine = session.Engine;
        int wall = engine.Physics.Layers.Index(SceneLayers.Wall);
        float span = height + 2f * Thickness;
        Solid("LeftWallCollider", new Vector3(-WallX - Thickness / 2f, middleY, 0f), new Vector2(Thickness, span), wall, SceneLayers.WallTag);
        Solid("RightWallCollider", new Vector3(WallX + Thickness / 2f, middleY, 0f), new Vector2(Thickness, span), wall, SceneLayers.WallTag);
        Solid("CeilingCollider", new Vector3(0f, CeilingY + Thickness / 2f, 0f), new Vector2(2f * (WallX + Thickness), Thickness), wall, SceneLayers.WallTag);
        // A ball resting on the floor has its centre on the launch line.
        var floor = Solid("Floor", new Vector3(0f, floorY - GameManager.CastRadius - Thickness / 2f, 0f),
            new Vector2(2f * WallX, Thickness), engine.Physics.Layers.Index(SceneLayers.Floor), "Untagged");
        floor.AddComponent<ColliderFloor>();
    }

    /// <summary>Thickness of the solid walls, far more than a ball travels in a step at its fastest.</summary>
    public const float Thickness = 1f;

    private static GameObject Solid(string name, Vector3 centre, Vector2 size, int layer, string tag)
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static void Wall(ArtBook art, string name, Vector3 centre, Vector2 size, Color color)
    {
        var render = SceneParts.Picture(name, null, art.Pixel, color, DrawOrder.Walls);
        var sprite = art.Pixel;
        render.Transform.Position = centre;
        render.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1f);
    }
}
