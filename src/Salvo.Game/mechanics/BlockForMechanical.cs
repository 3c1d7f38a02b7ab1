using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Mechanics;

/// <summary>
/// A block that opens and closes at every turn end. Closed, balls bounce off it without harm and
/// lasers pass it by; its pictures and lock show which state it is in.
/// </summary>
public sealed class BlockForMechanical : Block
{
    public const float LockDelaySeconds = 0.25f;

    /// <summary>Played when the block opens; showing it again restarts it.</summary>
    public GameObject? LockOpen;
    /// <summary>Played when the block closes; showing it again restarts it.</summary>
    public GameObject? LockClose;
    /// <summary>The resting lock, shown a moment after the block closes.</summary>
    public SpriteRenderer? spriteLock;
    public Block? block;
    public bool showLock;
    public float showLockTimer = LockDelaySeconds;
    public PictureSets? OpenPictures;
    public PictureSets? ClosedPictures;

    private GameManager? session;

    protected override void Start()
    {
        // A restored board sets the state after the copy is made, so the look follows the state, not the type.
        UsePicturesOfState();
        spriteLock?.GameObject.SetActive(!canHit);
        InitSprite();
        session = GameManager.Instance;
        session.DropDownAction += OnDropDown;
        WriteCount();
    }

    protected override void OnDestroy()
    {
        if (session is not null) session.DropDownAction -= OnDropDown;
    }

    /// <summary>The turn ended: the block flips between open and closed.</summary>
    public void OnDropDown()
    {
        if (!BlockKinds.IsMechanical((int)BlockType)) return;
        canHit = !canHit;
        UsePicturesOfState();
        SetSprite();
        if (canHit)
        {
            LockClose?.SetActive(false);
            LockOpen?.SetActive(false);
            LockOpen?.SetActive(true);
            spriteLock?.GameObject.SetActive(false);
            return;
        }
        LockOpen?.SetActive(false);
        if (LockClose is not null)
        {
            LockClose.SetActive(false);
            LockClose.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            LockClose.SetActive(true);
        }
        showLock = true;
    }

    protected override void Update()
    {
        StepBlock();
        if (!showLock) return;
        showLockTimer -= Engine.Time.DeltaTime;
        if (showLockTimer > 0f) return;
        showLock = false;
        showLockTimer = LockDelaySeconds;
        spriteLock?.GameObject.SetActive(true);
    }

    private void UsePicturesOfState()
    {
        if ((canHit ? OpenPictures : ClosedPictures) is not { } pictures) return;
        DeepSprites = pictures.Deep;
        Deep1Sprites = pictures.Deep1;
        Deep2Sprites = pictures.Deep2;
    }
}
