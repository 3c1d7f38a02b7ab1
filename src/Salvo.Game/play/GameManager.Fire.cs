using System.Collections;
using System.Numerics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The volley: the fire request, the launcher, the speed-ups, the balls' return and the end of the turn.
public sealed partial class GameManager
{
    public const float EndOfTurnDelay = 0.7f;

    public Template? BlockTriggerClone;
    public bool canRecover;

    public bool CanRecover { get => canRecover; set => canRecover = value; }

    /// <summary>
    /// Every ball the volley will launch, fixed when it is fired. Landings are counted against the
    /// whole volley, not the balls launched so far: on a short round trip the landings catch up
    /// with the launcher, and the turn must still end once.
    /// </summary>
    public int VolleySize { get; private set; }

    /// <summary>The turn end of this volley has begun; a volley ends its turn once.</summary>
    public bool VolleyEnding { get; private set; }

    // Frame-time rounding may leave a launch a hair short of its interval; this much counts as due.
    private const float LaunchSlack = 1e-4f;

    /// <summary>Fires the volley towards the preview's first contact.</summary>
    public void OnStartFireAction()
    {
        if (!canFire || StartPosition is null || EndPosition is null) return;
        var towards = EndPosition.Transform.Position - StartPosition.Transform.Position;
        // A release before any aim was drawn has nowhere to go; a volley that cannot move would never end.
        if (towards.LengthSquared() < 1e-12f) return;
        if (UILevel.Instance is { } hud) hud.SetTakesTouches(true);
        SaveBlock();
        canFire = false;
        IsStart = false;
        Direction = Vector3.Normalize(towards);
        HideAimPreview();
        finishFire = false;
        StartFire();
        EndPosition.Transform.Position = StartPosition.Transform.Position;
    }

    public void StartFire()
    {
        fireCount = fireAddCount = fireExtraCount = ballCount = 0;
        VolleySize = BombCount + BombAddCount + extraBallCount;
        VolleyEnding = false;
        isUpdateFire = true;
        cdTimer?.Reset(deltatime, false);
        Engine.Time.TimeScale = 1f;
        StartTimer();
        UIManager.Instance.ShowRecover(true);
    }

    /// <summary>Launches the next ball when the interval is up: main balls, then collected, then reward balls.</summary>
    public void UpdataFire()
    {
        if (!isUpdateFire || cdTimer is null) return;
        if (fireCount < BombCount && LaunchDue(cdTimer))
        {
            BombList.Add(Launch("Bomb" + fireCount));
            fireCount++;
            if (fireCount == BombCount && BombAddCount == 0 && extraBallCount == 0) StopLaunching();
        }
        if (fireAddCount < BombAddCount && LaunchDue(cdTimer))
        {
            BombAddList.Add(Launch("BombAdd" + fireAddCount));
            fireAddCount++;
            if (fireAddCount == BombAddCount && extraBallCount == 0) StopLaunching();
        }
        if (fireExtraCount < extraBallCount && LaunchDue(cdTimer))
        {
            BombAddList.Add(Launch("BombExtra" + fireExtraCount));
            fireExtraCount++;
            if (fireExtraCount == extraBallCount) StopLaunching();
        }
    }

    /// <summary>
    /// When the interval is up, restarts it for the next ball. The time a launch came late is taken
    /// off the next interval, so balls leave every 0.05 s of game time however the frames fall
    /// (never more than one a frame: a restarted timer reads its full time until the next frame).
    /// </summary>
    private bool LaunchDue(CountDownTimer timer)
    {
        if (timer.IsStoped) return false;
        float remaining = timer.UpdateCurrentTime();
        if (remaining > LaunchSlack) return false;
        timer.Reset(deltatime + Math.Max(remaining, -deltatime), false);
        return true;
    }

    private void StopLaunching()
    {
        StartPosition?.SetActive(false);
        isUpdateFire = false;
    }

    private GameObject Launch(string name)
    {
        var ball = BombShpereInstance!.Instantiate(BombGroup?.Transform, StartPosition!.Transform.Position);
        ball.Name = name;
        var sphere = ball.GetComponent<BombSphere>()!;
        sphere.FireDirection(new Vector2(Direction.X, Direction.Y));
        if (BallSkinIndex >= 0 && BallSkinIndex < BallSkinSprites.Length) sphere.SetRender(BallSkinSprites[BallSkinIndex]);
        BombSphereList.Add(sphere);
        return ball;
    }

    /// <summary>Speeds up the balls in flight 6 s and again 8 s after the fire request.</summary>
    public void UpdateTimeAcc()
    {
        if (FastTimerFirst is { IsTimeUp: true })
        {
            UIManager.Instance.ShowFast();
            BallsAcc(BallAccFirst);
            FastTimerFirst.Reset(FastTimeFirst, true);
        }
        if (FastTimerSecond is { IsTimeUp: true })
        {
            UIManager.Instance.ShowFast();
            BallsAcc(BallAccSecond);
            FastTimerSecond.Reset(FastTimeSecond, true);
        }
    }

    public void BallsAcc(float ballAcc)
    {
        foreach (var sphere in BombSphereList)
            if (sphere.IsAlive()) sphere.AccVelocity(ballAcc);
    }

    /// <summary>A ball reached the floor: the first fixes the next launch point, the rest glide to it.</summary>
    public void OnEndFireAction(BombSphere ball)
    {
        ball.Halt();
        int n = collisionCount++;
        if (n == 0)
        {
            var landing = ball.Transform.Position;
            if (EndPosition is not null)
            {
                EndPosition.Transform.Position = new Vector3(landing.X, StartPositionY, landing.Z);
                ball.Transform.Position = EndPosition.Transform.Position;
            }
            ball.DisableCollider();
            ballCount = 1;
            hasEndPos = true;
            if (txtBallCount is not null)
            {
                txtBallCount.Text = "";
                if (txtBallCount.GameObject.Parent is { } counter && EndPosition is not null)
                    counter.Transform.Position = EndPosition.Transform.Position;
            }
        }
        else if (!Engine.Options.Cosmetics)
        {
            // The glide to the collection point only shows: the ball counts there at once and leaves
            // the scene, so the rest of the volley no longer carries it through the physics.
            ball.Retire();
            ShowBallCount();
        }
        else if (EndPosition is not null)
        {
            ball.MoveToTarget(EndPosition.Transform.Position);
        }
        if (collisionCount == VolleySize && !VolleyEnding) StartRoutine(EndFire(1));
    }

    /// <summary>Closes the turn: b = 1 for a normal end (also a recall), anything else when the shot is undone.</summary>
    public IEnumerator EndFire(int b)
    {
        VolleyEnding = true;
        IsStart = true;
        var hud = UILevel.Instance;
        hud?.Showevaluate(DoubleCount);
        DoubleCount = 0;
        hud?.HiddenDouble();
        hud?.SetTakesTouches(true);
        StopTimer();
        Engine.Time.TimeScale = 1f;
        yield return Wait.Seconds(EndOfTurnDelay);

        UIManager.Instance.ShowRecover(false);
        IsStart = true;
        hasEndPos = false;
        if (b != 1) curBombAddCount -= TempCount;
        BombAddCount = curBombAddCount;
        BombSphereList.Clear();
        ClearBombAddList();
        foreach (var ball in BombList)
            if (ball.IsAlive()) Engine.Destroy(ball);
        BombList.Clear();
        finishFire = true;
        collisionCount = 0;
        currentSmashCount = 0;
        if (txtBallCount is not null)
            txtBallCount.Text = "x" + (BombCount + BombAddCount) + (extraBallCount > 0 ? "+" + extraBallCount : "");
        TempCount = 0;
        StartPosition?.SetActive(true);
        if (b == 1)
        {
            if (StartPosition is not null && EndPosition is not null) StartPosition.Transform.Position = EndPosition.Transform.Position;
            DropBeforeAction?.Invoke();
            if (isInfiniteLevel) OnDropInfiniteDown();
            else OnDropDown();
        }
        else
        {
            PlaceBallCounterAtLaunch();
        }
        DropDownAction?.Invoke();
        UIManager.Instance.RefreshProp();
        UIManager.Instance.ResetBtnRecover();
        CanRecover = false;
    }

    /// <summary>A ball that finished its glide joins the count at the collection point.</summary>
    public void ShowBallCount()
    {
        ballCount++;
        if (txtBallCount is not null) txtBallCount.Text = "x" + ballCount;
    }

    /// <summary>Turns a pickup that reached the floor into a ball for this and later turns.</summary>
    public void BombSphereAdd(BlockClone blockClone)
    {
        if (BombShpereInstance is null || EndPosition is null) return;
        var ball = BombShpereInstance.Instantiate(BombGroup?.Transform, blockClone.Transform.Position);
        ball.Name = "BombAdd";
        BombAddList.Add(ball);
        var sphere = ball.GetComponent<BombSphere>()!;
        sphere.MoveToTarget(EndPosition.Transform.Position);
        if (BallSkinIndex >= 0 && BallSkinIndex < BallSkinSprites.Length) sphere.SetRender(BallSkinSprites[BallSkinIndex]);
        // A pickup from the bottom row was counted by the turn end that made it; count each pickup once.
        if (!blockClone.alreadyCounted)
        {
            curBombAddCount++;
            TempCount++;
        }
        Engine.Destroy(blockClone.GameObject);
    }

    public void BlockCloneListAdd(BlockClone c) => BlockCloneList.Add(c);

    public void ClearBombAddList()
    {
        foreach (var ball in BombAddList)
            if (ball.IsAlive()) Engine.Destroy(ball);
        BombAddList.Clear();
    }

    public void ClearBlockCloneList()
    {
        foreach (var pickup in BlockCloneList)
            if (pickup.IsAlive()) Engine.Destroy(pickup.GameObject);
        BlockCloneList.Clear();
    }
}
