using Salvo.Game.Play;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Every picture the game shows, painted by code once at start-up by <see cref="Create"/> and
/// shared by all scenes. Sprites are white where the scene is expected to tint them.
/// </summary>
public sealed class ArtBook
{
    private readonly BlockPictures[] _blocks;
    private readonly Sprite[] _balls;

    private ArtBook(BlockPictures[] blocks, Sprite[] balls)
    {
        _blocks = blocks;
        _balls = balls;
    }

    public int BallSkinCount => _balls.Length;

    /// <summary>Badge for a closed mechanical block; block-sized, so it lines up when drawn at the block's position.</summary>
    public required Sprite MechanicalLock { get; init; }
    /// <summary>A 0.02-unit slice of the laser beam, uniform along its length: stretch it in x to any length.</summary>
    public required Sprite LaserBeam { get; init; }
    /// <summary>Warm halo about 0.55 units across behind a diffuser that balls pass.</summary>
    public required Sprite DiffuserGlow { get; init; }
    /// <summary>Faint ring, about 0.2 units across, where the next volley launches.</summary>
    public required Sprite LaunchMarker { get; init; }
    /// <summary>Hollow ball-sized circle where the aimed shot first makes contact.</summary>
    public required Sprite ContactMarker { get; init; }
    /// <summary>White dot 0.06 units across for the aiming line.</summary>
    public required Sprite AimDot { get; init; }
    /// <summary>Golden arrow pointing up, 0.5 units long.</summary>
    public required Sprite GoldenArrow { get; init; }
    /// <summary>Glowing block outline where a new row's block is about to enter.</summary>
    public required Sprite NewRowMarker { get; init; }
    /// <summary>Radial spark about 0.25 units across.</summary>
    public required Sprite HitSpark { get; init; }
    /// <summary>Red band 5.5 × 0.5 units over the danger row.</summary>
    public required Sprite WarningGlow { get; init; }
    /// <summary>The playfield background, 5.5 wide, covering x −2.75..2.75 and y −3.265..3.15.</summary>
    public required Sprite PlayfieldPanel { get; init; }
    /// <summary>Unit square with a glowing vertical stripe: scale to (thickness, length), rotate 90° for horizontal edges.</summary>
    public required Sprite WallEdge { get; init; }
    /// <summary>Opaque white unit square (4 × 4 pixels) for tinted rectangles.</summary>
    public required Sprite Pixel { get; init; }

    /// <summary>
    /// Paints everything. The pictures are independent and painting shares no state, so they are
    /// painted in parallel: start-up waits for the slowest, not for all of them.
    /// </summary>
    public static ArtBook Create()
    {
        var jobs = new PaintJobs();
        var panel = jobs.Add(PlayfieldArt.Panel);
        var blocks = BlockPainters().Select(jobs.Add).ToArray();
        var balls = Enumerable.Range(0, BallArt.SkinCount).Select(k => jobs.Add(() => BallArt.Build(k))).ToArray();
        var mechanicalLock = jobs.Add(MachineArt.Lock);
        var laserBeam = jobs.Add(TriggerArt.LaserBeam);
        var diffuserGlow = jobs.Add(TriggerArt.DiffuserGlow);
        var launch = jobs.Add(MarkerArt.LaunchMarker);
        var contact = jobs.Add(MarkerArt.ContactMarker);
        var aimDot = jobs.Add(MarkerArt.AimDot);
        var arrow = jobs.Add(MarkerArt.GoldenArrow);
        var newRow = jobs.Add(MarkerArt.NewRowMarker);
        var spark = jobs.Add(MarkerArt.HitSpark);
        var warning = jobs.Add(MarkerArt.WarningGlow);
        var wallEdge = jobs.Add(PlayfieldArt.WallEdge);
        var pixel = jobs.Add(PlayfieldArt.Pixel);
        jobs.Run();
        return new ArtBook([.. blocks.Select(b => b.Value)], [.. balls.Select(b => b.Value)])
        {
            MechanicalLock = mechanicalLock.Value,
            LaserBeam = laserBeam.Value,
            DiffuserGlow = diffuserGlow.Value,
            LaunchMarker = launch.Value,
            ContactMarker = contact.Value,
            AimDot = aimDot.Value,
            GoldenArrow = arrow.Value,
            NewRowMarker = newRow.Value,
            HitSpark = spark.Value,
            WarningGlow = warning.Value,
            PlayfieldPanel = panel.Value,
            WallEdge = wallEdge.Value,
            Pixel = pixel.Value,
        };
    }

    /// <summary>Pictures for block types 1–16.</summary>
    public BlockPictures Block(int blockType)
    {
        if (blockType < 1 || blockType > _blocks.Length)
            throw new ArgumentOutOfRangeException(nameof(blockType), blockType, $"Block types run from 1 to {_blocks.Length}.");
        return _blocks[blockType - 1];
    }

    public Sprite Ball(int skinIndex)
    {
        if (skinIndex < 0 || skinIndex >= _balls.Length)
            throw new ArgumentOutOfRangeException(nameof(skinIndex), skinIndex, $"Ball skins run from 0 to {_balls.Length - 1}.");
        return _balls[skinIndex];
    }

    /// <summary>One painter per block type, in type order from 1.</summary>
    private static IEnumerable<Func<BlockPictures>> BlockPainters() =>
        BlockKinds.All.Where(kind => BlockKinds.IsKnown(kind.Number)).Select(kind => (Func<BlockPictures>)(() => PaintBlock(kind)));

    private static BlockPictures PaintBlock(BlockKind kind)
    {
        int n = kind.Number;
        string name = "block" + n;
        // Open and closed mechanical twins share the open one's seed, so a block keeps its cracks when it opens or closes.
        int seed = 100 + (kind.IsMechanical && !kind.StartsHittable ? BlockKinds.TwinOf(kind).Number : n);
        return kind.Look switch
        {
            BlockLook.Breakable => Breakable(name, ShapeOf(kind.Shape), seed),
            BlockLook.Fixed => MachineArt.Fixed(seed),
            BlockLook.MechanicalSteel => MachineArt.Mechanical(name, seed, steel: true, closed: !kind.StartsHittable),
            BlockLook.Mechanical => MachineArt.Mechanical(name, seed, steel: false, closed: !kind.StartsHittable),
            BlockLook.Bomb => BombArt.Build(seed),
            BlockLook.Rock => RockArt.Build(seed),
            BlockLook.ExtraBall => TriggerArt.ExtraBall(),
            BlockLook.RowLaser => TriggerArt.Laser(name, vertical: false),
            BlockLook.ColumnLaser => TriggerArt.Laser(name, vertical: true),
            BlockLook.Diffuser => TriggerArt.Diffuser(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind.Look, "Every block type has a look."),
        };
    }

    private static Silhouette ShapeOf(BlockShape shape) => shape switch
    {
        BlockShape.TriangleLU => Silhouette.Triangle(left: true, upper: true),
        BlockShape.TriangleLB => Silhouette.Triangle(left: true, upper: false),
        BlockShape.TriangleRU => Silhouette.Triangle(left: false, upper: true),
        BlockShape.TriangleRB => Silhouette.Triangle(left: false, upper: false),
        _ => Silhouette.Square(),
    };

    private static BlockPictures Breakable(string name, Silhouette shape, int seed)
    {
        var body = new BlockBody(shape);
        return BlockArt.Build(name, shape, seed, s => body.Picture(Palette.Breakable[s]));
    }
}
