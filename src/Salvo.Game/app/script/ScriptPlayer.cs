using System.Numerics;
using Salvo.Game.Ads.Sim;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.UI;

namespace Salvo.Game.App.Script;

/// <summary>
/// Plays a script against a running game: it drives the pointer and keys as the frames start (the
/// host stops feeding the real devices) and calls the game as its buttons would.
/// </summary>
public sealed class ScriptPlayer : Component
{
    /// <summary>How long a shot waits for the game to be ready to aim (the start animation, the praise) before the script fails.</summary>
    public const int ReadyFrameLimit = 60 * 20;

    private readonly TextWriter output;
    private readonly IReadOnlyList<ScriptCommand> commands;
    private int next;
    private int waitFrames;
    private int readyFrames;
    private bool shotFired;
    private int turnEndsAtShot;
    private int turnEnds;
    private Vector2 pointer;
    private bool pointerHeld;
    private Key? keyDown;
    private bool tapHeld;
    private GameManager? subscribed;
    private bool started;

    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands, TextWriter output)
    {
        this.commands = commands;
        this.output = output;
    }

    protected override void Awake()
    {
        Engine.Input.IsScripted = true;
        Engine.FrameStarting += OnFrameStarting;
    }

    // Created after the scene, so once this has started every controller has too.
    protected override void Start() => started = true;

    protected override void OnDestroy() => Engine.FrameStarting -= OnFrameStarting;

    /// <summary>Every command has run (or one failed).</summary>
    public bool Finished => next >= commands.Count || Failure is not null;

    /// <summary>Why the script stopped early, with the line it stopped at; null while all went well.</summary>
    public string? Failure { get; private set; }

    private void OnFrameStarting()
    {
        if (!started || Engine.FindSingleton<GameManager>() is not { } session) return;
        if (!ReferenceEquals(subscribed, session))
        {
            session.DropDownAction += () => turnEnds++;
            subscribed = session;
        }
        if (keyDown is { } key)
        {
            Engine.Input.SetKey(key, false);
            keyDown = null;
        }
        Engine.Input.SetPointer(ToScreen(pointer), pointerHeld);
        while (!Finished && RunCurrent(session)) Advance();
    }

    private void Advance()
    {
        next++;
        readyFrames = 0;
        shotFired = false;
        tapHeld = false;
    }

    /// <summary>Runs the current command for this frame; true when it is done and the next may start in the same frame.</summary>
    private bool RunCurrent(GameManager session)
    {
        var command = commands[next];
        switch (command.Verb)
        {
            case ScriptVerb.Wait:
                if (waitFrames == 0) waitFrames = (int)command.Number;
                if (--waitFrames == 0) Advance();
                return false;
            case ScriptVerb.Press or ScriptVerb.Move or ScriptVerb.Release:
                pointer = command.Verb == ScriptVerb.Release ? pointer : command.Point;
                pointerHeld = command.Verb != ScriptVerb.Release;
                Engine.Input.SetPointer(ToScreen(pointer), pointerHeld);
                return Consumed();
            case ScriptVerb.Key:
                Engine.Input.SetKey(command.Key, true);
                keyDown = command.Key;
                return Consumed();
            case ScriptVerb.Shoot or ScriptVerb.Fire:
                return Shoot(session, command);
            case ScriptVerb.DumpBoard:
                output.WriteLine(BoardDump.Header(session, UIManager.Instance));
                output.Write(BoardDump.Rows(session));
                return true;
            case ScriptVerb.Endless:
                UIManager.Instance.LoadInfiniteLevel();
                return Consumed();
            case ScriptVerb.Prop:
                return Require(command, BarShows(session), "the power-up bar shows only while aiming") && Require(command, PressProp((int)command.Number), "the power-up button is not tappable now");
            case ScriptVerb.Undo:
                return Require(command, VolleyInFlight(session), "no volley is in flight")
                    && Require(command, UIManager.Instance.BtnClock?.Click() == true, "the rewind button is not tappable now")
                    && Require(command, session.CanRecover, "the rewind was refused: it costs " + UILevel.RewindPrice + " shells");
            case ScriptVerb.Recall:
                return Require(command, VolleyInFlight(session), "no volley is in flight") && Do(() => session.Recover(1));
            case ScriptVerb.Revive:
                return Require(command, UIManager.Instance.Screen == ScreenState.Lost, "the level is not lost") && Require(command, PressRevive(), "the revive button is not there or not tappable");
            case ScriptVerb.Tap:
                return Tap(command);
            case ScriptVerb.DumpUi:
                UiDump.Write(Engine.UI, output);
                return true;
            case ScriptVerb.AdClose:
                return Require(command, Engine.FindSingleton<SimulatedAdNetwork>()?.CloseEarly() == true, "no ad is showing") && Consumed();
            case ScriptVerb.Screenshot:
                return Require(command, Engine.Capture.Request(command.Argument), "needs a window; this run is headless") && Consumed();
            default:
                throw new InvalidOperationException($"script verb {command.Verb} has no runner");
        }
    }

    // The next command starts with the next frame, which is the one that sees this input.
    private bool Consumed()
    {
        Advance();
        return false;
    }

    private static bool Do(Action action)
    {
        action();
        return true;
    }

    private bool Require(ScriptCommand command, bool condition, string reason)
    {
        if (!condition) Failure = $"line {command.Line}: {Name(command)}: {reason}";
        return condition;
    }

    /// <summary>Pointer down at the centre of the element for one frame, up the next.</summary>
    private bool Tap(ScriptCommand command)
    {
        if (!tapHeld)
        {
            var element = Engine.UI.FindElement(command.Argument);
            if (!Require(command, element is not null, "no active UI element at " + command.Argument)) return false;
            pointer = ToReference(Engine.UI.ScreenCenter(element!));
            pointerHeld = true;
            Engine.Input.SetPointer(ToScreen(pointer), pointerHeld);
            tapHeld = true;
            return false;
        }
        pointerHeld = false;
        Engine.Input.SetPointer(ToScreen(pointer), pointerHeld);
        return Consumed();
    }

    private bool Shoot(GameManager session, ScriptCommand command)
    {
        if (!shotFired)
        {
            if (!TurnReadiness.CanShoot(session, UIManager.Instance, InputManager.Instance))
            {
                if (++readyFrames < ReadyFrameLimit) return false;
                Failure = $"line {command.Line}: {Name(command)}: the game never became ready to aim";
                return false;
            }
            InputManager.Instance.ShootAt(command.Number);
            if (session.finishFire)
            {
                Failure = $"line {command.Line}: {Name(command)}: the aim at {command.Number} degrees was refused";
                return false;
            }
            shotFired = true;
            turnEndsAtShot = turnEnds;
            if (command.Verb == ScriptVerb.Fire) return true;
        }
        return turnEnds > turnEndsAtShot;
    }

    // The word the script uses: AdClose is "ad-close".
    private static string Name(ScriptCommand command) =>
        string.Concat(command.Verb.ToString().Select((c, k) => k > 0 && char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    private static bool BarShows(GameManager session) =>
        UIManager.Instance.Screen == ScreenState.Playing && session.finishFire && !session.isUpdateFire;

    private static bool VolleyInFlight(GameManager session) => !session.finishFire;

    // The bar's button itself, so its price, cooldown and once-per-turn rules apply.
    private static bool PressProp(int prop) => UIManager.Instance.BtnProps[prop - 1].Click();

    // The lose panel's own button, so its price applies; a balance short of it leaves the panel up.
    private static bool PressRevive() => UIManager.Instance.UIResult?.btnAdContinue?.Click() == true;

    /// <summary>A point of the viewport (pixels, bottom-left origin) on the 1080 × 1920 reference screen (top-left origin).</summary>
    private Vector2 ToReference(Vector2 screen)
    {
        var size = Engine.Screen;
        return new Vector2(screen.X / size.Width * ScriptParser.ReferenceWidth,
            ScriptParser.ReferenceHeight - screen.Y / size.Height * ScriptParser.ReferenceHeight);
    }

    /// <summary>A point of the 1080 × 1920 reference screen (top-left origin) in the viewport's pixels (bottom-left origin).</summary>
    private Vector2 ToScreen(Vector2 reference)
    {
        var screen = Engine.Screen;
        return new Vector2(reference.X / ScriptParser.ReferenceWidth * screen.Width,
            (ScriptParser.ReferenceHeight - reference.Y) / ScriptParser.ReferenceHeight * screen.Height);
    }
}
