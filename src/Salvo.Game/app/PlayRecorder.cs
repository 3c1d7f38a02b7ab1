using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>
/// Prints the board after every turn and one result line when the level or endless run ends, and tells the run
/// when there is nothing left to play.
/// </summary>
public sealed class PlayRecorder : Component
{
    private readonly TextWriter output;
    private readonly bool dumpBoard;
    private int turns;
    private bool turnToPrint;
    private GameManager? session;

    public PlayRecorder(TextWriter output, bool dumpBoard)
    {
        this.output = output;
        this.dumpBoard = dumpBoard;
    }

    /// <summary>The level or endless run has ended and its result is printed.</summary>
    public bool Finished { get; private set; }

    protected override void Start()
    {
        session = GameManager.Instance;
        session.DropDownAction += OnTurnEnded;
    }

    protected override void OnDestroy()
    {
        if (session is not null) session.DropDownAction -= OnTurnEnded;
    }

    private void OnTurnEnded()
    {
        turns++;
        turnToPrint = dumpBoard;
    }

    // Printed once the turn end is over, so mechanical blocks that flip at it already show their new state.
    protected override void LateUpdate()
    {
        if (!turnToPrint || session is null) return;
        turnToPrint = false;
        output.WriteLine(BoardDump.Header(session, UIManager.Instance) + " turn=" + turns);
        output.Write(BoardDump.Rows(session));
    }

    protected override void Update()
    {
        if (Finished || session is null) return;
        var state = UIManager.Instance.Screen;
        if (state is not (ScreenState.Won or ScreenState.Lost)) return;
        Finished = true;
        if (dumpBoard)
            output.WriteLine(BoardDump.Result(session, state, turns));
    }
}
