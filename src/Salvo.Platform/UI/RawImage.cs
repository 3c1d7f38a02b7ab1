using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>A picture set at run time (painted or downloaded) on the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Picture? picture;
    private UiRect uvRect = UiQuads.FullUv;

    public Picture? Picture { get => picture; set => Set(ref picture, value); }

    /// <summary>The part of the picture shown: (0, 0) is its top-left, (1, 1) its bottom-right.</summary>
    public UiRect UvRect { get => uvRect; set => Set(ref uvRect, value); }

    protected override void PopulateMesh(List<UiVertex> into, in UiRect rect, float canvasScale) =>
        UiQuads.Add(into, rect, uvRect, Color32.From(Color));
}
