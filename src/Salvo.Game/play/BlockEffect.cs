using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

/// <summary>The short glow over a cell where a block is about to appear: it fades out and removes itself.</summary>
public sealed class BlockEffect : Component
{
    public const float LifeSeconds = 0.5f;

    public SpriteRenderer? render;
    public Color targetColor;

    protected override void Awake()
    {
        render ??= GetComponentInChildren<SpriteRenderer>();
        if (render is not null) targetColor = render.Color.WithAlpha(0f);
        Engine.Destroy(GameObject, LifeSeconds);
    }

    // Blending by the frame time each frame gives a gradual fade that slows as it goes.
    protected override void Update()
    {
        if (render is not null) render.Color = Color.Lerp(render.Color, targetColor, Engine.Time.DeltaTime);
    }
}
