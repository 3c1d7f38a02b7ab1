using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The sixteen block templates: entry k makes a block of type k + 1.</summary>
public static class BlockTemplates
{
    public const float NumberSize = 0.2f;
    public const float TriangleNumberSize = 0.15f;
    // A triangle's number sits towards its filled corner, where there is room for it.
    private const float TriangleNumberShift = 0.075f;
    public static readonly Color NumberShadow = new(0f, 0f, 0f, 0.55f);

    public static Template[] Create(ArtBook art)
    {
        var templates = new Template[BlockKinds.TypeCount];
        for (int type = 1; type <= BlockKinds.TypeCount; type++)
        {
            int t = type;
            templates[t - 1] = new Template(((EnumBlockType)t).ToString(), go => Build(go, t, art));
        }
        return templates;
    }

    private static void Build(GameObject go, int type, ArtBook art)
    {
        go.Tag = SceneLayers.BlockTag;
        go.Layer = SceneLayers.Block;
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

        if (BlockKinds.IsMechanical(type))
        {
            var lockBadge = new GameObject("Lock", go.Transform);
            lockBadge.AddComponent<SpriteRenderer>().Sprite = art.MechanicalLock;
            lockBadge.GetComponent<SpriteRenderer>()!.SortingOrder = DrawOrder.BlockBadge;
            lockBadge.SetActive(type is 8 or 10);
        }

        var number = new GameObject("Count", go.Transform);
        var label = number.AddComponent<TextLabel>();
        label.Size = BlockKinds.IsTriangle(type) ? TriangleNumberSize : NumberSize;
        label.Bold = true;
        label.Shadow = NumberShadow;
        label.SortingOrder = DrawOrder.BlockNumber;
        number.Transform.LocalPosition = NumberOffset(type);

        var block = go.AddComponent<Block>();
        block.BlockType = (EnumBlockType)type;
        block.DeepSprites = pictures.Deep;
        block.Deep1Sprites = pictures.Deep1;
        block.Deep2Sprites = pictures.Deep2;
        block.mRender = render;
        block.spriteRenderer = flash;
        block.txtCount = label;
        block.isTrigger = BlockKinds.IsTrigger(type);
        block.canDown = BlockKinds.MovesDown(type);
        block.canHit = BlockKinds.StartsHittable(type);
    }

    private static Vector3 NumberOffset(int type) => (EnumBlockType)type switch
    {
        EnumBlockType.BlockTriangleLU => new Vector3(-TriangleNumberShift, TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleLB => new Vector3(-TriangleNumberShift, -TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleRU => new Vector3(TriangleNumberShift, TriangleNumberShift, 0f),
        EnumBlockType.BlockTriangleRB => new Vector3(TriangleNumberShift, -TriangleNumberShift, 0f),
        _ => Vector3.Zero,
    };
}
