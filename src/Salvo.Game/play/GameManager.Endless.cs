namespace Salvo.Game.Play;

// Endless mode: generated rows, the endless turn end and the best score.
public sealed partial class GameManager
{
    public void LoadInfiniteLevel() => throw new NotImplementedException();

    public void OnDropInfiniteDown() => throw new NotImplementedException();
}
