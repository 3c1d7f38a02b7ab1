using Salvo.Platform.Rendering;

namespace GameCenter;

/// <summary>
/// A picture file as <see cref="PictureFile"/> found it. <see cref="Intact"/>: it is there, within its
/// cap and of its digest (so it need not be downloaded again). <see cref="Picture"/>: it may be shown,
/// <see cref="Width"/> × <see cref="Height"/>. <see cref="Refusal"/>: why a file that is there is not
/// shown; null when it is shown or simply missing or of another digest.
/// </summary>
public sealed record LoadedPicture(bool Intact, Picture? Picture, int Width, int Height, string? Refusal)
{
    public static LoadedPicture Absent { get; } = new(false, null, 0, 0, null);

    public static LoadedPicture Refused(bool intact, string why) => new(intact, null, 0, 0, why);
}
