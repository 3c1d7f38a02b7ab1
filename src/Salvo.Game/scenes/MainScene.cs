using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>
/// Builds the game scene: camera, controllers (screen manager before session controller),
/// the playfield, the launch markers and the templates the session copies.
/// </summary>
public static class MainScene
{
    /// <summary>Camera half-height on the 1080 × 1920 reference screen: the walls fit with a small margin.</summary>
    public const float AuthoredOrthographicSize = 5.4f;
    public const float WallX = 2.75f;
    public const float CeilingY = 3.15f;
    public const float WallThickness = 0.03f;
    public static readonly Color Background = Color.FromHex("#070A1F");

    // Pictures are immutable, so every engine in the process shares one set.
    private static readonly Lazy<ArtBook> SharedArt = new(ArtBook.Create);

    public static void Build(Engine engine)
    {
        var art = SharedArt.Value;

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = AuthoredOrthographicSize;
        camera.BackgroundColor = Background;
        var cameraSetting = cameraObject.AddComponent<CameraSetting>();

        var screensObject = new GameObject("UIManager");
        var screens = screensObject.AddComponent<UIManager>();
        screensObject.AddComponent<InterimNavigation>();

        var session = new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("InputManager").AddComponent<InputManager>();

        BuildPlayfield(art, session.StartPositionY);
        var hud = BuildHud(screens, cameraSetting);
        screens.WarningRow = BuildWarningRow(art, session);

        session.BlockGroup = new GameObject("BlockGroup");
        session.BombGroup = new GameObject("BombGroup");
        session.BlockInstances = BlockTemplates.Create(art);
        session.BallSkinSprites = Enumerable.Range(0, art.BallSkinCount).Select(art.Ball).ToArray();
        session.LinePoint = SpriteTemplate("LinePoint", art.AimDot, DrawOrder.AimDots);
        session.BlockEffect = SpriteTemplate("BlockEffect", art.NewRowMarker, DrawOrder.Effect);

        session.StartPosition = Marker("StartPosition", art.Ball(0), Color.White);
        var arrow = new GameObject("Arrow", session.StartPosition.Transform);
        arrow.AddComponent<SpriteRenderer>().Sprite = art.GoldenArrow;
        arrow.GetComponent<SpriteRenderer>()!.SortingOrder = DrawOrder.Markers;
        arrow.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        arrow.SetActive(false);
        var ghost = new Color(1f, 1f, 1f, 0.55f);
        session.EndPosition = Marker("EndPosition", art.Ball(0), ghost);
        session.EndPosition_1 = Marker("EndPosition_1", art.Ball(0), ghost);
        session.EndPosition_2 = Marker("EndPosition_2", art.Ball(0), ghost);
        session.EndPosition_1.SetActive(false);
        session.EndPosition_2.SetActive(false);

        session.LineRay = HiddenGroup("LineRay");
        session.LineRay1 = HiddenGroup("LineRay1");
        session.LineRay2 = HiddenGroup("LineRay2");

        var counter = new GameObject("BallCount");
        var counterText = new GameObject("txtBallCount", counter.Transform);
        counterText.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        session.txtBallCount = counterText.AddComponent<TextLabel>();
        session.txtBallCount.Size = 0.17f;
        session.txtBallCount.Bold = true;
        session.txtBallCount.Color = new Color(0.85f, 0.9f, 1f);
        session.txtBallCount.SortingOrder = DrawOrder.Hud;

        session.PreviewRender = hud.Preview;
    }

    private static void BuildPlayfield(ArtBook art, float floorY)
    {
        var panel = new GameObject("Playfield");
        panel.Transform.Position = new Vector3(0f, (CeilingY + floorY) / 2f, 0f);
        var panelRender = panel.AddComponent<SpriteRenderer>();
        panelRender.Sprite = art.PlayfieldPanel;
        panelRender.SortingOrder = DrawOrder.Playfield;

        var edge = new Color(0.45f, 0.55f, 1f, 0.85f);
        float height = CeilingY - floorY;
        Wall(art, "LeftWall", new Vector3(-WallX, (CeilingY + floorY) / 2f, 0f), new Vector2(WallThickness, height), edge);
        Wall(art, "RightWall", new Vector3(WallX, (CeilingY + floorY) / 2f, 0f), new Vector2(WallThickness, height), edge);
        Wall(art, "Ceiling", new Vector3(0f, CeilingY, 0f), new Vector2(2f * WallX + WallThickness, WallThickness), edge);
        Wall(art, "Floor", new Vector3(0f, floorY - 0.064f, 0f), new Vector2(2f * WallX, WallThickness * 0.6f), edge.WithAlpha(0.35f));
    }

    private static void Wall(ArtBook art, string name, Vector3 centre, Vector2 size, Color color)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = centre;
        var sprite = art.Pixel;
        wall.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1f);
        var render = wall.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.Color = color;
        render.SortingOrder = DrawOrder.Walls;
    }

    private static GameObject BuildWarningRow(ArtBook art, GameManager session)
    {
        var warning = new GameObject("WarningRow");
        warning.Transform.Position = session.CellCentre(11, 5);
        var render = warning.AddComponent<SpriteRenderer>();
        render.Sprite = art.WarningGlow;
        render.SortingOrder = DrawOrder.Warning;
        warning.SetActive(false);
        return warning;
    }

    private sealed record Hud(GameObject Preview);

    private static Hud BuildHud(UIManager screens, CameraSetting cameraSetting)
    {
        screens.CameraSetting = cameraSetting;
        screens.LevelTitle = HudText("LevelTitle", new Vector3(0f, 4.15f, 0f), 0.34f, Color.White);
        screens.ScoreText = HudText("Score", new Vector3(0f, 3.6f, 0f), 0.26f, new Color(1f, 0.85f, 0.35f));

        var preview = new GameObject("PreviewRender");
        var prompt = new GameObject("Prompt", preview.Transform);
        prompt.Transform.LocalPosition = new Vector3(0f, -4.6f, 0f);
        var label = prompt.AddComponent<TextLabel>();
        label.Text = "Click to start";
        label.Size = 0.32f;
        label.Bold = true;
        label.Color = new Color(0.8f, 0.88f, 1f);
        label.SortingOrder = DrawOrder.Hud;
        preview.SetActive(false);

        var home = new GameObject("HomeRender");
        var title = HudText("Title", new Vector3(0f, 1.2f, 0f), 0.9f, Color.White);
        title.Text = "SALVO";
        title.Transform.SetParent(home.Transform);
        screens.HomePrompt = HudText("Prompt", new Vector3(0f, -0.2f, 0f), 0.3f, new Color(0.8f, 0.88f, 1f));
        screens.HomePrompt.Transform.SetParent(home.Transform);
        screens.HomeRender = home;
        return new Hud(preview);
    }

    private static TextLabel HudText(string name, Vector3 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var label = go.AddComponent<TextLabel>();
        label.Size = size;
        label.Bold = true;
        label.Color = color;
        label.SortingOrder = DrawOrder.Hud;
        return label;
    }

    private static GameObject Marker(string name, Sprite sprite, Color color)
    {
        var marker = new GameObject(name);
        var picture = new GameObject("Ball", marker.Transform);
        var render = picture.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.Color = color;
        render.SortingOrder = DrawOrder.Markers;
        return marker;
    }

    private static GameObject HiddenGroup(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }

    private static Template SpriteTemplate(string name, Sprite sprite, int order) => new(name, go =>
    {
        var render = go.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.SortingOrder = order;
    });
}
