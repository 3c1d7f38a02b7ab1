namespace Salvo.Game.Scenes;

/// <summary>Physics layer names and tags of the scene's objects.</summary>
public static class SceneLayers
{
    public const string Wall = "Wall";
    public const string Block = "Block";
    public const string Ball = "Ball";
    public const string Floor = "Floor";

    public const string BlockTag = "Block";
    public const string BallTag = "Bomb";
    public const string WallTag = "ColliderWall";
}
