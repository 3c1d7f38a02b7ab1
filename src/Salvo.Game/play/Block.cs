/*
 * Holds a block's number and state, and draws both. Start records the starting number, then picks
 * the picture and the type's flags; later changes go through SetSprite, which derives shade and
 * damage from count and starts a shake. ShowColor, MoveDown and Shake only set up an animation:
 * StepBlock carries it forward each frame, so a subclass that overrides Update must still call
 * StepBlock.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>
/// A numbered tile on the board. Its number is the hits still needed; its picture shows the
/// shade (number against the level's largest) and the damage (number against its start).
/// </summary>
public partial class Block : Component
{
    public const float ShakeSeconds = 0.04f;
    public const float FlashSeconds = 0.04f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    private PictureShake? shake;

    public EnumBlockType BlockType = EnumBlockType.BlockNormal;
    public int i;
    public int j;
    public Template? PrefabType;
    public Sprite[] DeepSprites = [];
    public Sprite[] Deep1Sprites = [];
    public Sprite[] Deep2Sprites = [];
    public SpriteRenderer? mRender;
    /// <summary>The hit-flash overlay, normally disabled.</summary>
    public SpriteRenderer? spriteRenderer;
    public TextLabel? txtCount;
    public int count;
    /// <summary>The number the block had on its first frame.</summary>
    public int BlockCount;
    /// <summary>
    /// The shade from ShadeFor, 1 to 3 once computed; ShowPicture reads it, so it must be set
    /// first.
    /// </summary>
    public int deep;
    public float moveDownSpeed = 0.7f;
    public float minDistance = 0.01f;
    public bool startMoveDown;
    public Vector3 TargetPosition;
    public bool canDown = true;
    public bool canHit = true;
    public bool isTrigger;
    public bool isShowColor;
    public Color DefColor;
    public Color NewColor;
    public float showColorTimer;

    /// <summary>The table entry of <see cref="BlockType"/>: an array read, safe on every frame.</summary>
    public BlockKind Kind => BlockKinds.Of(BlockType);

    public int Count
    {
        get => count;
        set
        {
            count = value;
            SetSprite();
        }
    }

    protected override void Start()
    {
        // Recorded before any hit, as DamageFor measures later numbers against it.
        BlockCount = count;
        InitSprite();
        InitBlockInfo();
    }

    protected override void Update() => StepBlock();

    /// <summary>The per-frame behaviour every block kind shares: the flash, the glide down, the first-frame number.</summary>
    protected void StepBlock()
    {
        shake?.Step(Engine.Time.DeltaTime);
        if (isShowColor)
        {
            showColorTimer += Engine.Time.DeltaTime;
            if (showColorTimer >= FlashSeconds)
            {
                if (spriteRenderer is not null) spriteRenderer.Enabled = false;
                isShowColor = false;
            }
        }
        if (startMoveDown)
        {
            var position = Transform.Position;
            // Each frame covers a fixed share of what is left, whatever the frame time. At 0.7, a
            // distance of 1 shrinks to 0.3, 0.09, 0.027 and 0.0081; the next frame finds it within
            // 0.01 and snaps to the target.
            if (Vector3.Distance(position, TargetPosition) > minDistance)
                Transform.Position = position + (TargetPosition - position) * moveDownSpeed;
            else
            {
                startMoveDown = false;
                Transform.Position = TargetPosition;
            }
        }
        // Catches a number assigned only after Start ran; once BlockCount is nonzero it stays as
        // it is.
        if (BlockCount == 0) BlockCount = count;
    }

    /// <summary>Shade from the number against the level's largest: 3 strong, 2, 1 weak.</summary>
    public static int ShadeFor(int count, int levelMaxCount)
    {
        // The cast avoids integer division. With a largest number of 50, a count of 40 gives 0.8
        // and shade 3, 20 gives 0.4 and shade 2, and 19 gives shade 1.
        float r = count / (float)levelMaxCount;
        return r >= 0.8f ? 3 : r >= 0.4f ? 2 : 1;
    }

    /// <summary>Picture set and shake strength for the number against the starting number.</summary>
    public static (int Set, float ShakeStrength) DamageFor(int count, int startCount)
    {
        // From a start of 10, 8 left gives set 0, 7 gives set 1 and 3 gives set 2. A start of zero
        // with a positive count divides to infinity and so reads as undamaged.
        float h = count / (float)startCount;
        return h >= 0.8f ? (0, 2f) : h >= 0.4f ? (1, 4f) : (2, 6f);
    }

    public void InitSprite()
    {
        if (count > 0) WriteCount();
        if (DeepSprites.Length == 0 || isTrigger) return;
        deep = ShadeFor(count, GameManager.Instance.curLevelMaxCount);
        ShowPicture(DeepSprites);
    }

    /// <summary>
    /// Copies the type's movement and hit flags from the table. An unknown type or the empty cell
    /// changes nothing, and a trigger only sets isTrigger, leaving canDown and canHit as they were.
    /// </summary>
    public void InitBlockInfo()
    {
        if (!BlockKinds.IsKnown((int)BlockType)) return;
        var kind = BlockKinds.Of(BlockType);
        if (kind.IsTrigger)
        {
            isTrigger = true;
            return;
        }
        canDown = kind.MovesDown;
        canHit = kind.StartsHittable;
        isTrigger = false;
    }

    /// <summary>
    /// Also runs on every write to Count, so assigning a number shakes the block even when no ball
    /// hit it.
    /// </summary>
    public void SetSprite()
    {
        if (isTrigger || DeepSprites.Length == 0) return;
        deep = ShadeFor(count, GameManager.Instance.curLevelMaxCount);
        var (set, strength) = DamageFor(count, BlockCount);
        ShowPicture(set switch { 0 => DeepSprites, 1 => Deep1Sprites, _ => Deep2Sprites });
        Shake(strength);
        if (count > 0) WriteCount();
    }

    public void ShowText(bool show)
    {
        if (txtCount is not null) txtCount.GameObject.SetActive(show);
    }

    public void ShowColor()
    {
        if (spriteRenderer is not null) spriteRenderer.Enabled = true;
        isShowColor = true;
        // Restarting the timer makes a hit during a flash prolong it.
        showColorTimer = 0f;
    }

    public void MoveDown(Vector3 targetPos)
    {
        TargetPosition = targetPos;
        startMoveDown = true;
    }

    public void InitColor()
    {
        if (isTrigger || Kind.Unbreakable || spriteRenderer is null) return;
        DefColor = spriteRenderer.Color;
        NewColor = Color.White;
    }

    private void ShowPicture(Sprite[] set)
    {
        if (mRender is null || set.Length == 0) return;
        // The sets run from strong to weak: shade 3 takes index 0 and shade 1 index 2. A shorter
        // set falls back to its last picture.
        mRender.Sprite = set[Math.Clamp(3 - deep, 0, set.Length - 1)];
    }

    /// <summary>Writes the number into its label.</summary>
    public void WriteCount()
    {
        if (txtCount is not null && Engine.Options.Cosmetics) txtCount.Text = CountText.Of(count);
    }

    private void Shake(float strength)
    {
        if (Transform.ChildCount == 0) return;
        shake ??= new PictureShake(ShakeSeconds, ShakeVibrato, ShakeRandomness);
        // Shakes the first child and not the block's own transform, which the glide in StepBlock
        // moves.
        shake.Start(Transform.GetChild(0), strength, Engine.Random);
    }
}
