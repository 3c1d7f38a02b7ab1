using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>The parts of a modal card: the full-screen overlay that is shown and hidden, the card on it and its title.</summary>
public readonly record struct Modal(RectTransform Overlay, RectTransform Card, Text Title);
