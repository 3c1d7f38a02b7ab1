/*
 * Turns each block type's entry in BlockKinds into a template that can stamp out finished blocks.
 * Create only stores one build delegate per type; Build does the work on the new object, adding
 * picture, flash, number, blast, collider and behaviour in that order, then filling in the
 * behaviour's fields. The order matters because children are found by index and the blast's sound
 * is looked up by name. PickupClone has to be made before Create, which passes it on to the pickup
 * blocks.
 */
using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Scenes.Sound;
using Salvo.Game.Screens;
using Salvo.Platform.Audio;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The sixteen block templates: entry k makes a block of type k + 1.</summary>
public static class BlockTemplates
{
    public const float NumberSize = 0.2f;
    public const float TriangleNumberSize = 0.15f;
    public const float PickupNumberSize = 0.12f;
    // A triangle's number sits towards its filled corner, where there is room for it.
    private const float TriangleNumberShift = 0.075f;
    public static readonly Color NumberShadow = new(0f, 0f, 0f, 0.55f);
    /// <summary>The white glint over a mechanical block's face as it opens or closes.</summary>
    public static readonly Color FaceGlint = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// Each entry captures the same art and pickupClone, and only kinds with the Pickup behaviour
    /// use the latter.
    /// </summary>
    public static Template[] Create(ArtBook art, Template pickupClone)
    {
        var templates = new Template[BlockKinds.TypeCount];
        for (int type = 1; type <= BlockKinds.TypeCount; type++)
        {
            // A for loop has one variable for all its passes, so a delegate capturing type would
            // see its final value, one past the last type. The copy gives each template its own
            // number.
            int t = type;
            templates[t - 1] = new Template(((EnumBlockType)t).ToString(), go => Build(go, t, art, pickupClone));
        }
        return templates;
    }

    /// <summary>The falling pickup a collected extra-ball block turns into.</summary>
    public static Template PickupClone(ArtBook art) => new("BlockTriggerClone", go =>
    {
        // The pickup's picture set must have an Icon, as there is no fallback to Deep here as
        // there is in Build.
        SceneParts.Picture("Picture", go.Transform, art.Block((int)EnumBlockType.BlockTrigger).Icon!, Color.White, DrawOrder.Effect);
        var clone = go.AddComponent<BlockClone>();
        clone.txtNum = SceneParts.Label("txtNum", go.Transform, new Vector3(0f, 0.22f, 0f), 0.14f, new Color(0.6f, 1f, 0.8f));
    });

    /// <summary>
    /// Sensor shapes become triggers, while triangles and the default square stay solid. A triangle
    /// fills half the cell, with its right angle at the named corner: LU gives TopLeft, RB gives
    /// BottomRight.
    /// </summary>
    private static void AddCollider(GameObject go, BlockKind kind)
    {
        var size = new Vector2(BlockSize, BlockSize);
        switch (kind.Shape)
        {
            case BlockShape.TriangleLU: Triangle(go, TriangleCorner.TopLeft, size); break;
            case BlockShape.TriangleLB: Triangle(go, TriangleCorner.BottomLeft, size); break;
            case BlockShape.TriangleRU: Triangle(go, TriangleCorner.TopRight, size); break;
            case BlockShape.TriangleRB: Triangle(go, TriangleCorner.BottomRight, size); break;
            case BlockShape.PickupSensor: Box(go, new Vector2(PickupSize, PickupSize), trigger: true); break;
            case BlockShape.Sensor: Box(go, size, trigger: true); break;
            default: Box(go, size, trigger: false); break;
        }
    }

    private static void Box(GameObject go, Vector2 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    private static void Triangle(GameObject go, TriangleCorner corner, Vector2 size) =>
        go.AddComponent<PolygonCollider>().Points = PolygonCollider.RightTriangle(corner, size);

    /// <summary>
    /// Edge of the square collider, and the size handed to RightTriangle. A pickup's sensor is
    /// smaller, 0.3 against 0.44, so a ball must come closer to its middle.
    /// </summary>
    public const float BlockSize = 0.44f;
    public const float PickupSize = 0.3f;

    /// <summary>
    /// Runs on a fresh object for the given type, which counts from 1. Everything that differs
    /// between types comes from the BlockKind and the art book, so a new type needs an entry in
    /// both.
    /// </summary>
    private static void Build(GameObject go, int type, ArtBook art, Template? pickupClone)
    {
        var kind = BlockKinds.Of(type);
        go.Tag = SceneLayers.BlockTag;
        go.Layer = go.Engine.Physics.Layers.Index(SceneLayers.Block);
        var pictures = art.Block(type);

        // Child 0 is the picture (the hit shake turns it, not the number), child 1 the number; the parts of a kind follow.
        var picture = new GameObject("Picture", go.Transform);
        var render = picture.AddComponent<SpriteRenderer>();
        render.SortingOrder = DrawOrder.Block;
        // A kind without an icon starts on its first Deep picture, so it must have at least one.
        render.Sprite = pictures.Icon ?? pictures.Deep[0];

        // Hung under the picture rather than the block, so it turns with the shake and leaves the
        // block's own child indexes alone. It stays disabled until something switches it on.
        var flashObject = new GameObject("Flash", picture.Transform);
        var flash = flashObject.AddComponent<SpriteRenderer>();
        flash.Sprite = pictures.Flash;
        flash.SortingOrder = DrawOrder.BlockFlash;
        flash.Enabled = false;

        var label = Number(go, kind);
        if (kind.Explodes) AddBlast(go, art);

        AddCollider(go, kind);
        // The switch runs before AddComponent, so the extra children that Mechanical and Diffuser
        // make are already in place when the component is attached.
        var block = go.AddComponent(kind.Behaviour switch
        {
            BlockBehaviour.Pickup => new BlockTrigger { mBlockTriggerClone = pickupClone, txtNum = label },
            BlockBehaviour.Mechanical => Mechanical(go, kind, art),
            BlockBehaviour.Laser => new BlockTriggerForRowOrCol(),
            BlockBehaviour.Diffuser => Diffuser(go, art),
            _ => new Block(),
        });
        block.BlockType = (EnumBlockType)type;
        block.DeepSprites = pictures.Deep;
        block.Deep1Sprites = pictures.Deep1;
        block.Deep2Sprites = pictures.Deep2;
        block.mRender = render;
        block.spriteRenderer = flash;
        block.txtCount = label;
        block.isTrigger = kind.IsTrigger;
        block.canDown = kind.MovesDown;
        block.canHit = kind.StartsHittable;
        // Only kinds that explode have this child, so the lookup gives null for the rest and their
        // audio fields stay untouched here. The clips are picked by position: the hit first, the
        // blast second.
        if (go.Transform.Find("BombEffect")?.GameObject.GetComponent<AudioSource>() is { } blastSound)
        {
            block.mAudio = blastSound;
            block.mAudioClips = [SoundCatalogue.Load(SoundCatalogue.BlockHit)!, SoundCatalogue.Load("Sound/" + SoundNames.Blast)!];
        }
        // Laser and diffuser blocks carry their source on the block itself, with its clip already
        // set, and this replaces any blast source assigned above.
        if (kind.Behaviour == BlockBehaviour.Laser) block.mAudio = Sound(go, SoundCatalogue.Laser);
        if (kind.Behaviour == BlockBehaviour.Diffuser) block.mAudio = Sound(go, SoundCatalogue.Diffuse);
    }

    private static TextLabel Number(GameObject go, BlockKind kind)
    {
        var number = new GameObject("Count", go.Transform);
        var label = number.AddComponent<TextLabel>();
        // The pickup test comes first: 0.12 for a pickup, 0.15 for a triangle, 0.2 for the rest.
        label.Size = kind.Shape == BlockShape.PickupSensor ? PickupNumberSize : kind.IsTriangle ? TriangleNumberSize : NumberSize;
        label.Bold = true;
        label.Shadow = NumberShadow;
        label.SortingOrder = DrawOrder.BlockNumber;
        number.Transform.LocalPosition = NumberOffset(kind.Shape);
        return label;
    }

    /// <summary>
    /// A mechanical block carries both looks of its kind, so it can show whichever state it is in,
    /// the resting lock, and a short play for opening (the lock springs off, the face glints) and
    /// for closing (the face clamps in and the lock drops onto its place).
    /// </summary>
    private static BlockForMechanical Mechanical(GameObject go, BlockKind kind, ArtBook art)
    {
        var own = art.Block(kind.Number);
        var twin = art.Block(BlockKinds.TwinOf(kind).Number);
        var ownSets = new PictureSets(own.Deep, own.Deep1, own.Deep2);
        var twinSets = new PictureSets(twin.Deep, twin.Deep1, twin.Deep2);

        var resting = SceneParts.Picture("Lock", go.Transform, art.MechanicalLock, Color.White, DrawOrder.BlockBadge);
        // The lock shows at rest only on a kind that starts closed, in step with canHit, which
        // Build sets from the same flag.
        resting.GameObject.SetActive(!kind.StartsHittable);

        // The holder is hidden while its pulses sit on the children, so switching the holder on
        // replays them together.
        var opening = SceneParts.Hidden(new GameObject("LockOpen", go.Transform));
        Pulsing("Glint", opening, own.Flash, FaceGlint, DrawOrder.BlockFlash, 0.25f, 1f, 1.1f);
        Pulsing("Lock", opening, art.MechanicalLock, Color.White, DrawOrder.BlockBadge, 0.3f, 1f, 1.5f);

        var closing = SceneParts.Hidden(new GameObject("LockClose", go.Transform));
        // Runs opposite to the opening, shrinking from 1.15 to 1 so that the face seems to close
        // in, while the lock falls from 1.7 to its resting size.
        Pulsing("Clamp", closing, own.Flash, FaceGlint, DrawOrder.BlockFlash, 0.22f, 1.15f, 1f);
        Pulsing("Lock", closing, art.MechanicalLock, Color.White, DrawOrder.BlockBadge, BlockForMechanical.LockDelaySeconds, 1.7f, 1f);

        // A kind's own pictures show the state it starts in and its twin's show the other. For one
        // that starts closed, ownSets become ClosedPictures and twinSets OpenPictures.
        var mechanical = new BlockForMechanical
        {
            LockOpen = opening,
            LockClose = closing,
            spriteLock = resting,
            OpenPictures = kind.StartsHittable ? ownSets : twinSets,
            ClosedPictures = kind.StartsHittable ? twinSets : ownSets,
        };
        mechanical.block = mechanical;
        return mechanical;
    }

    /// <summary>
    /// The pulse goes on the picture itself, not on parent, so two pictures under one holder can
    /// keep different times and scales, such as 0.25 and 0.3 seconds when opening.
    /// </summary>
    private static void Pulsing(string name, GameObject parent, Sprite sprite, Color tint, int order, float seconds, float from, float to)
    {
        var render = SceneParts.Picture(name, parent.Transform, sprite, tint, order);
        EffectPulse.AddTo(render.GameObject, seconds, from, to);
    }

    /// <summary>The diffuser's glow is its child 2, right after the number, shown while balls pass.</summary>
    private static BlockTriggerForDiffuse Diffuser(GameObject go, ArtBook art)
    {
        var glow = SceneParts.Picture("Glow", go.Transform, art.DiffuserGlow, Color.White, DrawOrder.BlockGlow);
        glow.GameObject.SetActive(false);
        return new BlockTriggerForDiffuse();
    }

    private static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundCatalogue.Load(clip);
        source.OutputGroup = go.Engine.Audio.Mixer(SoundCatalogue.MixerPath).Master;
        return source;
    }

    /// <summary>The bomb's hidden blast: it outlives the bomb, so its picture and sound finish.</summary>
    private static void AddBlast(GameObject go, ArtBook art)
    {
        // Build finds this child by its name, so the two strings must match.
        var blast = new GameObject("BombEffect", go.Transform);
        SceneParts.Picture("Picture", blast.Transform, art.HitSpark, new Color(1f, 0.6f, 0.2f, 0.95f), DrawOrder.Effect);
        // Added after the picture, because the pulse gathers the renderers below it when it wakes
        // and would not fade one added later.
        EffectPulse.AddTo(blast, 0.5f, 0.8f, 4f);
        // The source gets no clip here; Build hands the block the clips to play through it.
        var sound = blast.AddComponent<AudioSource>();
        sound.OutputGroup = go.Engine.Audio.Mixer(SoundCatalogue.MixerPath).Master;
        blast.SetActive(false);
    }

    /// <summary>
    /// The signs follow the corner AddCollider uses for the same shape, with y pointing up:
    /// TriangleLU is top left, so its number moves to (-0.075, 0.075).
    /// </summary>
    private static Vector3 NumberOffset(BlockShape shape) => shape switch
    {
        BlockShape.TriangleLU => new Vector3(-TriangleNumberShift, TriangleNumberShift, 0f),
        BlockShape.TriangleLB => new Vector3(-TriangleNumberShift, -TriangleNumberShift, 0f),
        BlockShape.TriangleRU => new Vector3(TriangleNumberShift, TriangleNumberShift, 0f),
        BlockShape.TriangleRB => new Vector3(TriangleNumberShift, -TriangleNumberShift, 0f),
        // The pickup's "+1" sits above its ring.
        BlockShape.PickupSensor => new Vector3(0f, 0.2f, 0f),
        _ => Vector3.Zero,
    };
}
