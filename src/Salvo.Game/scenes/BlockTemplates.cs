using System.Numerics;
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

    public static Template[] Create(ArtBook art, Template pickupClone)
    {
        var templates = new Template[BlockKinds.TypeCount];
        for (int type = 1; type <= BlockKinds.TypeCount; type++)
        {
            int t = type;
            templates[t - 1] = new Template(((EnumBlockType)t).ToString(), go => Build(go, t, art, pickupClone));
        }
        return templates;
    }

    /// <summary>The falling pickup a collected extra-ball block turns into.</summary>
    public static Template PickupClone(ArtBook art) => new("BlockTriggerClone", go =>
    {
        SceneParts.Picture("Picture", go.Transform, art.Block((int)EnumBlockType.BlockTrigger).Icon!, Color.White, DrawOrder.Effect);
        var clone = go.AddComponent<BlockClone>();
        clone.txtNum = SceneParts.Label("txtNum", go.Transform, new Vector3(0f, 0.22f, 0f), 0.14f, new Color(0.6f, 1f, 0.8f));
    });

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

    public const float BlockSize = 0.44f;
    public const float PickupSize = 0.3f;

    private static void Build(GameObject go, int type, ArtBook art, Template? pickupClone)
    {
        var kind = BlockKinds.Of(type);
        go.Tag = SceneLayers.BlockTag;
        go.Layer = go.Engine.Physics.Layers.Index(SceneLayers.Block);
        var pictures = art.Block(type);

        // The picture is the first child: the hit shake turns it, not the number.
        var picture = new GameObject("Picture", go.Transform);
        var render = picture.AddComponent<SpriteRenderer>();
        render.SortingOrder = DrawOrder.Block;
        render.Sprite = pictures.Icon ?? pictures.Deep[0];

        var flashObject = new GameObject("Flash", picture.Transform);
        var flash = flashObject.AddComponent<SpriteRenderer>();
        flash.Sprite = pictures.Flash;
        flash.SortingOrder = DrawOrder.BlockFlash;
        flash.Enabled = false;

        if (kind.IsMechanical)
        {
            var lockBadge = new GameObject("Lock", go.Transform);
            lockBadge.AddComponent<SpriteRenderer>().Sprite = art.MechanicalLock;
            lockBadge.GetComponent<SpriteRenderer>()!.SortingOrder = DrawOrder.BlockBadge;
            lockBadge.SetActive(type is 8 or 10);
        }

        if (type == (int)EnumBlockType.BlockBomb) AddBlast(go, art);

        var number = new GameObject("Count", go.Transform);
        var label = number.AddComponent<TextLabel>();
        label.Size = kind.Shape == BlockShape.PickupSensor ? PickupNumberSize : kind.IsTriangle ? TriangleNumberSize : NumberSize;
        label.Bold = true;
        label.Shadow = NumberShadow;
        label.SortingOrder = DrawOrder.BlockNumber;
        number.Transform.LocalPosition = NumberOffset(type);

        AddCollider(go, kind);
        var block = kind.Behaviour == BlockBehaviour.Pickup ? go.AddComponent(new BlockTrigger { mBlockTriggerClone = pickupClone, txtNum = label }) : go.AddComponent<Block>();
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
        if (go.Transform.Find("BombEffect")?.GameObject.GetComponent<AudioSource>() is { } blastSound)
        {
            block.mAudio = blastSound;
            block.mAudioClips = [SoundCatalogue.Load(SoundCatalogue.BlockHit)!, SoundCatalogue.Load("Sound/" + SoundNames.Blast)!];
        }
    }

    /// <summary>The bomb's hidden blast: it outlives the bomb, so its picture and sound finish.</summary>
    private static void AddBlast(GameObject go, ArtBook art)
    {
        var blast = new GameObject("BombEffect", go.Transform);
        SceneParts.Picture("Picture", blast.Transform, art.HitSpark, new Color(1f, 0.6f, 0.2f, 0.95f), DrawOrder.Effect);
        var pulse = blast.AddComponent<EffectPulse>();
        pulse.Seconds = 0.5f;
        pulse.StartScale = 0.8f;
        pulse.EndScale = 4f;
        var sound = blast.AddComponent<AudioSource>();
        sound.OutputGroup = go.Engine.Audio.Mixer(SoundCatalogue.MixerPath).Master;
        blast.SetActive(false);
    }

    private static Vector3 NumberOffset(int type) => (EnumBlockType)type switch
    {
        EnumBlockType.BlockTriangleLU => new Vector3(-TriangleNumberShift, TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleLB => new Vector3(-TriangleNumberShift, -TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleRU => new Vector3(TriangleNumberShift, TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleRB => new Vector3(TriangleNumberShift, -TriangleNumberShift, 0f),
        // The pickup's "+1" sits above its ring.
        EnumBlockType.BlockTrigger => new Vector3(0f, 0.2f, 0f),
        _ => Vector3.Zero,
    };
}
