namespace Salvo.Game.Scenes;

/// <summary>Physics layers and tags of the scene's objects.</summary>
public static class SceneLayers
{
    public const int Wall = 8;
    public const int Block = 9;

    public const string BlockTag = "Block";
    public const string BallTag = "Bomb";
    public const string WallTag = "ColliderWall";
}
