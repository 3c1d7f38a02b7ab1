using Salvo.Platform.Rendering;

namespace Salvo.PublisherServer;

/// <summary>A made-up game that the promotional videos advertise, with the colours its clip is painted in.</summary>
public sealed record PromoGame(string Title, string PackageName, Color Sky, Color Ground, Color Ball)
{
    public static readonly PromoGame[] All =
    [
        new("Kettle Comets", "games.salvo.demo.kettlecomets", new Color(0.10f, 0.12f, 0.32f), new Color(0.95f, 0.55f, 0.20f), new Color(0.55f, 0.95f, 1f)),
        new("Moss and Marbles", "games.salvo.demo.mossmarbles", new Color(0.06f, 0.22f, 0.16f), new Color(0.45f, 0.80f, 0.35f), new Color(1f, 0.85f, 0.35f)),
    ];
}
