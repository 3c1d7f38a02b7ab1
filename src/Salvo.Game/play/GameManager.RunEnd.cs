using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The end of a run: every way out of a level or an endless run (retry, home, next, the results'
// buttons, a new endless run, the preview's back arrow, the data reset) comes through ClearLevel.
public sealed partial class GameManager
{
    /// <summary>
    /// Ends the run on the board, whatever frame it ends on: the board is emptied, and the balls,
    /// pickups and effects of the run leave the scene at once rather than at the frame's end, so
    /// none of them takes another physics step, lands or scores against the board built next. The
    /// run's routines and timers stop, its score, hit count and volley counters go
    /// back to zero, and the play screen drops what it showed for the run.
    /// </summary>
    public void ClearLevel()
    {
        StopAllRoutines();
        // A retry's preview still to open belongs to an attempt that is over too. A snapshot still
        // due runs (it only records the board as it then stands).
        CancelInvoke(nameof(loadUI));
        StopTimer();
        Engine.Time.TimeScale = 1f;
        isUpdateFire = false;
        fireCount = fireAddCount = fireExtraCount = 0;
        VolleySize = 0;
        VolleyEnding = false;
        RemoveVolley();
        RemoveBoard();
        hasEndPos = false;
        curBombAddCount = BombAddCount = TempCount = 0;
        ballCount = collisionCount = currentSmashCount = 0;
        currentScore = TempScore = DoubleCount = currentStarCount = 0;
        canFire = finishFire = true;
        canRecover = false;
        BlockRockIndexList.Clear();
        stalled = false;
        PlaceLaunchMarkers();
        StartPosition?.SetActive(false);
        EndPosition?.SetActive(false);
        // The counter the first landing emptied and moved comes back to the launch point with the balls left.
        RefreshBallCountText();
        PlaceBallCounterAtLaunch();
        InputManager.Instance.EnableInput(false);
        DangerRowChecked?.Invoke(false);
        UIManager.Instance.ClearRunFromScreen();
    }

    /// <summary>Every ball of the volley and every pickup on its way down, gone now.</summary>
    private void RemoveVolley()
    {
        BombSphereList.Clear();
        foreach (var ball in BombList) Engine.DestroyNow(ball);
        BombList.Clear();
        foreach (var ball in BombAddList) Engine.DestroyNow(ball);
        BombAddList.Clear();
        foreach (var pickup in BlockCloneList)
            if (pickup.IsAlive()) Engine.DestroyNow(pickup.GameObject);
        BlockCloneList.Clear();
        // Balls the lists no longer hold (those that retired on landing) still wait for the frame's end.
        DestroyChildrenNow(BombGroup);
    }

    /// <summary>The blocks, the lasers and rocks of the power-ups and every effect of the run, gone now.</summary>
    private void RemoveBoard()
    {
        // Score labels, sparks and the hits shown on blocks go back to the pool first; what is left
        // with the blocks (new-row markers, a falling pickup, the beam of a row blast) is the run's own.
        EffectPool?.PutAwayAll();
        foreach (var laser in TriggerAddList) Engine.DestroyNow(laser);
        TriggerAddList.Clear();
        for (int row = 0; row < GameBlocks.GetLength(0); row++)
            for (int column = 0; column < GameBlocks.GetLength(1); column++)
            {
                Engine.DestroyNow(GameBlocks[row, column]);
                GameBlocks[row, column] = null;
            }
        DestroyChildrenNow(BlockGroup);
        DestroyChildrenNow(GameObject);
        AddBallEffect?.SetActive(false);
        BombEffect?.SetActive(false);
        foreach (var blast in rowBlasts)
            if (blast.IsAlive()) Engine.DestroyNow(blast);
        rowBlasts.Clear();
    }

    private void DestroyChildrenNow(GameObject? parent)
    {
        if (parent is null) return;
        var transform = parent.Transform;
        for (int k = transform.ChildCount - 1; k >= 0; k--)
            Engine.DestroyNow(transform.GetChild(k).GameObject);
    }
}
