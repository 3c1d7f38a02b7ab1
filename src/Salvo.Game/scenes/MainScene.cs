using System.Numerics;
using Salvo.Game.Ads;
using Salvo.Game.Ads.Sim;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Scenes.Sound;
using Salvo.Game.Scenes.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>
/// Builds the game scene: camera, controllers (screen manager before session controller), the
/// playfield, the screens, the launch markers and the templates the session copies.
/// </summary>
public static class MainScene
{
    /// <summary>Camera half-height on the 1080 × 1920 reference screen: the walls fit with a small margin.</summary>
    public const float AuthoredOrthographicSize = 5.4f;
    public static readonly Color Background = Color.FromHex("#070A1F");
    public static readonly Color Ghost = new(1f, 1f, 1f, 0.55f);

    // Pictures are immutable, so every engine in the process shares one set.
    private static readonly Lazy<ArtBook> SharedArt = new(ArtBook.Create);
    private static readonly Lazy<UiArt> SharedUiArt = new(UiArt.Create);

    /// <summary>
    /// Starts painting the scene's pictures on the thread pool, for a host with other start-up work
    /// to do meanwhile (opening its window): the build then finds them ready, or waits for the rest.
    /// </summary>
    public static void PaintArtAhead()
    {
        ThreadPool.QueueUserWorkItem(static _ => PaintAhead(SharedArt));
        ThreadPool.QueueUserWorkItem(static _ => PaintAhead(SharedUiArt));
    }

    private static void PaintAhead<T>(Lazy<T> art)
    {
        try
        {
            _ = art.Value;
        }
        catch (Exception)
        {
            // The lazy keeps the failure, so the build meets it on its own thread, as without the head start.
        }
    }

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
        screensObject.AddComponent<ScreenKeys>();
        screensObject.AddComponent<PowerUpBarKeys>();
        new GameObject("ShowFPS").AddComponent<ShowFPS>();

        var session = new GameObject("GameManager").AddComponent<GameManager>();
        var wallet = session.GameObject.AddComponent<ShellBalance>();
        session.Wallet = wallet;
        screens.Wallet = wallet;
        session.DangerRowChecked += screens.ShowWarning;
        session.NoShotCanReachChecked += screens.ShowNoReachHint;
        new GameObject("InputManager").AddComponent<InputManager>().MainCamera = camera;
        SceneAudio.Build(engine);

        PlayfieldBuilder.Build(art, session);
        CanvasBuilder.Build(SharedUiArt.Value, screens);
        SignInBuilder.Build(SharedUiArt.Value, screens);
        GameListBuilder.Build(SharedUiArt.Value, screens);
        SimulatedAdNetwork.Install(engine, SharedUiArt.Value);
        SimulatedPublisherSdk.Install(engine);
        new GameObject("ADManager").AddComponent<ADManager>();
        HudBuilder.Build(art, screens, cameraSetting);
        SaveWarningNotice.Build(engine);

        session.BlockGroup = new GameObject("BlockGroup");
        session.BombGroup = new GameObject("BombGroup");
        session.BlockTriggerClone = BlockTemplates.PickupClone(art);
        session.BlockInstances = BlockTemplates.Create(art, session.BlockTriggerClone);
        session.BombShpereInstance = BallTemplate(art);
        session.BallSkinSprites = Enumerable.Range(0, art.BallSkinCount).Select(art.Ball).ToArray();
        session.LinePoint = SpriteTemplate("LinePoint", art.AimDot, DrawOrder.AimDots);
        session.BlockEffect = NewRowMarkerTemplate(art);
        session.ScoreEffectInstance = ScoreLabelTemplate();
        // A game without cosmetics shows no short-lived effects, so it gets no pool to show them from.
        if (engine.Options.Cosmetics) session.EffectPool = new GameObject("EffectPool").AddComponent<EffectPool>();
        var (boardMin, boardMax) = PlayfieldBuilder.Inside(session);
        foreach (var (name, template) in EffectTemplates.Create(art, boardMin, boardMax)) session.Effects[name] = template;
        session.AddBallEffect = SceneParts.Hidden(EffectTemplates.AddBallFlash(art).Instantiate(null));
        session.BombEffect = SceneParts.Hidden(EffectTemplates.RowBlast(art).Instantiate(null));

        BuildMarkers(art, session);
        BuildBallCounter(session);
    }

    private static void BuildMarkers(ArtBook art, GameManager session)
    {
        session.StartPosition = Marker("StartPosition", art.Ball(0), Color.White);
        var arrow = SceneParts.Picture("Arrow", session.StartPosition.Transform, art.GoldenArrow, Color.White, DrawOrder.Markers);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        SceneParts.Hidden(arrow.GameObject);
        session.EndPosition = Marker("EndPosition", art.Ball(0), Ghost);
        session.EndPosition_1 = SceneParts.Hidden(Marker("EndPosition_1", art.Ball(0), Ghost));
        session.EndPosition_2 = SceneParts.Hidden(Marker("EndPosition_2", art.Ball(0), Ghost));
        session.LineRay = SceneParts.Hidden(new GameObject("LineRay"));
        session.LineRay1 = SceneParts.Hidden(new GameObject("LineRay1"));
        session.LineRay2 = SceneParts.Hidden(new GameObject("LineRay2"));
    }

    private static void BuildBallCounter(GameManager session)
    {
        var counter = new GameObject("BallCount");
        session.txtBallCount = SceneParts.Label("txtBallCount", counter.Transform, new Vector3(0f, -0.2f, 0f), 0.17f, new Color(0.85f, 0.9f, 1f));
    }

    private static GameObject Marker(string name, Sprite sprite, Color color)
    {
        var marker = new GameObject(name);
        SceneParts.Picture("Ball", marker.Transform, sprite, color, DrawOrder.Markers);
        return marker;
    }

    private static Template SpriteTemplate(string name, Sprite sprite, int order) => new(name, go =>
    {
        var render = go.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.SortingOrder = order;
    });

    private static Template NewRowMarkerTemplate(ArtBook art) => new("BlockEffect", go =>
    {
        var render = go.AddComponent<SpriteRenderer>();
        render.Sprite = art.NewRowMarker;
        render.SortingOrder = DrawOrder.Effect;
        go.AddComponent<BlockEffect>().render = render;
    });

    private static Template BallTemplate(ArtBook art) => new("BombSphere", go =>
    {
        go.Tag = SceneLayers.BallTag;
        go.Layer = go.Engine.Physics.Layers.Index(SceneLayers.Ball);
        // Without cosmetics nothing is drawn, and the hundreds of balls of every volley are made without their picture.
        if (go.Engine.Options.Cosmetics) SceneParts.Picture("Ball", go.Transform, art.Ball(0), Color.White, DrawOrder.Balls);
        go.AddComponent<CircleCollider>().Radius = GameManager.CastRadius;
        go.AddComponent<Rigidbody>();
        go.AddComponent<BombSphere>();
    });

    private static Template ScoreLabelTemplate() => new("ScoreEffect", go =>
    {
        var effect = go.AddComponent<ScoreEffect>();
        effect.txtScore = SceneParts.Label("txtScore", go.Transform, Vector3.Zero, 0.18f, HudBuilder.Gold);
        effect.txtScore.SortingOrder = DrawOrder.Effect + 1;
    });
}
