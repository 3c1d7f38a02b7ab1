using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>A sprite (or, without one, a plain colour) on the element's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod;
    private FillOrigin fillOrigin;
    private bool fillClockwise = true;
    private float fillAmount = 1f;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public ImageType Type { get => type; set => Set(ref type, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public FillOrigin FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }
    /// <summary>Radial sweeps only: clockwise as seen on screen.</summary>
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }
    /// <summary>0..1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f)); }

    protected override void PopulateMesh(List<UiVertex> into, in UiRect rect, float canvasScale) =>
        ImageMesh.Build(this, into, rect);
}
