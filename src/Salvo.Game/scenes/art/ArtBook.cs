using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Every picture the game shows, painted by code once at start-up by <see cref="Create"/> and
/// shared by all scenes. Sprites are white where the scene is expected to tint them.
/// </summary>
public sealed class ArtBook
{
    public const int BlockTypeCount = 16;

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

    public static ArtBook Create()
    {
        var blocks = new BlockPictures[BlockTypeCount];
        var square = new BlockBody(Silhouette.Square());
        blocks[0] = BlockArt.Build("block1", Silhouette.Square(), 101, s => square.Paint(Palette.Breakable[s]));
        // Types 2–5 put the right angle at upper-left, lower-left, upper-right, lower-right.
        (bool Left, bool Upper)[] corners = [(true, true), (true, false), (false, true), (false, false)];
        for (int t = 0; t < corners.Length; t++)
        {
            var shape = Silhouette.Triangle(corners[t].Left, corners[t].Upper);
            var body = new BlockBody(shape);
            blocks[t + 1] = BlockArt.Build($"block{t + 2}", shape, 102 + t, s => body.Paint(Palette.Breakable[s]));
        }

        blocks[5] = MachineArt.Fixed(106);
        blocks[6] = MachineArt.Mechanical("block7", 107, steel: true, closed: false);
        blocks[7] = MachineArt.Mechanical("block8", 107, steel: true, closed: true);
        blocks[8] = MachineArt.Mechanical("block9", 109, steel: false, closed: false);
        blocks[9] = MachineArt.Mechanical("block10", 109, steel: false, closed: true);
        blocks[10] = BombArt.Build(111);
        blocks[11] = RockArt.Build(112);
        blocks[12] = TriggerArt.ExtraBall();
        blocks[13] = TriggerArt.Laser("block14", vertical: false);
        blocks[14] = TriggerArt.Laser("block15", vertical: true);
        blocks[15] = TriggerArt.Diffuser();

        var balls = new Sprite[BallArt.SkinCount];
        for (int k = 0; k < balls.Length; k++) balls[k] = BallArt.Build(k);

        return new ArtBook(blocks, balls)
        {
            MechanicalLock = MachineArt.Lock(),
            LaunchMarker = MarkerArt.LaunchMarker(),
            ContactMarker = MarkerArt.ContactMarker(),
            AimDot = MarkerArt.AimDot(),
            GoldenArrow = MarkerArt.GoldenArrow(),
            NewRowMarker = MarkerArt.NewRowMarker(),
            HitSpark = MarkerArt.HitSpark(),
            WarningGlow = MarkerArt.WarningGlow(),
            PlayfieldPanel = PlayfieldArt.Panel(),
            WallEdge = PlayfieldArt.WallEdge(),
            Pixel = PlayfieldArt.Pixel(),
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
}
