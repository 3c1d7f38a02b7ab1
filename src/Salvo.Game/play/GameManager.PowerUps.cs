namespace Salvo.Game.Play;

// The five power-ups and the board check that follows a power-up or a revive.
public sealed partial class GameManager
{
    public void CheckProp3Level() => throw new NotImplementedException();
}
