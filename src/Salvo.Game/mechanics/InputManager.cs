using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Mechanics;

/// <summary>
/// Turns the pointer into an aim point and a shot: holding inside the aim band draws the
/// preview, releasing there fires; the bands above and below cancel. Arrow keys fine-tune the
/// aim (Shift for finer steps) and Space or Enter fires.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>y of <see cref="mousePos"/> when no aim has been taken; below the band, so a release fires nothing.</summary>
    public const float NoAimY = -5f;
    public const float KeyStepDegrees = 1f;
    public const float FineKeyStepDegrees = 0.1f;
    /// <summary>How far from the launch point a keyboard aim point lies; any point on the ray aims the same.</summary>
    public const float KeyAimReach = 5f;
    public const float SliderReach = 3f;
    public const float SliderAimY = -3.2f;
    /// <summary>How far up the aim ray a scripted finger is placed: inside the aim band for every upward angle.</summary>
    public const float FingerReach = 1f;

    public static InputManager Instance =>
        Engine.Current.FindSingleton<InputManager>() ?? throw new InvalidOperationException("The scene has no InputManager.");

    public Camera? MainCamera;
    /// <summary>The last aim point taken from the pointer, in world units.</summary>
    public Vector3 mousePos = new(0f, NoAimY, 0f);
    public float maxMouseY = 3.43f;
    public float minMouseY = -3.8f;
    public bool isSliderEnter;

    /// <summary>True while the controller takes input (its object is active).</summary>
    public bool isEnableInput => GameObject.ActiveSelf;

    /// <summary>Activates or deactivates the controller's object; while off, no pointer handling runs.</summary>
    public void EnableInput(bool enable) => GameObject.SetActive(enable);

    public void SetMainCameraColor(Color color)
    {
        if (MainCamera is not null) MainCamera.BackgroundColor = color;
    }

    protected override void Start() => mousePos.Y = NoAimY;

    protected override void Update()
    {
        UpdateInput();
        UpdateKeyboardAim();
    }

    public void UpdateInput()
    {
        var session = GameManager.Instance;
        if (!session.IsStart || isSliderEnter || CheackUI()) return;
        var input = Engine.Input;
        var camera = MainCamera ?? Engine.MainCamera;
        if (input.Held && camera is not null) HoldAt(camera.ScreenToWorldPoint(input.Position));
        if (input.Released) Release();
    }

    /// <summary>The finger held at world point <paramref name="world"/>: aims inside the band, cancels outside it.</summary>
    public void HoldAt(Vector3 world)
    {
        var session = GameManager.Instance;
        mousePos = world;
        if (InAimBand(mousePos.Y))
        {
            session.OnStartRayLineAction(mousePos);
            return;
        }
        UILevel.Instance?.SetTakesTouches(true);
        session.HideAimPreview();
    }

    /// <summary>The finger lifted: fires when the last aim point lies inside the band.</summary>
    public void Release()
    {
        if (!InAimBand(mousePos.Y)) return;
        GameManager.Instance.OnStartFireAction();
        mousePos.Y = NoAimY;
    }

    /// <summary>
    /// A whole shot as a finger makes it: held on the aim ray at <paramref name="degrees"/> from the
    /// positive x axis (90 = straight up), just above the launch point, then lifted.
    /// </summary>
    public void ShootAt(float degrees)
    {
        var session = GameManager.Instance;
        if (session.StartPosition is null) return;
        float radians = degrees * MathF.PI / 180f;
        HoldAt(session.StartPosition.Transform.Position + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * FingerReach);
        Release();
    }

    /// <summary>Strict on both edges: a point exactly on an edge is in a cancel zone.</summary>
    public bool InAimBand(float y) => minMouseY < y && y < maxMouseY;

    /// <summary>Whether the press being handled landed on an on-screen control, which then takes it.</summary>
    public bool CheackUI() => Engine.UI.PressTakenByUI;

    public void OnSliderFire(float rectifyValue)
    {
        if (!isSliderEnter) return;
        var session = GameManager.Instance;
        float x = (session.StartPosition?.Transform.Position.X ?? 0f) + SliderReach * rectifyValue;
        session.OnStartRayLineAction(new Vector3(x, SliderAimY, 0f));
    }

    public void OnSliderFireDown() => isSliderEnter = true;

    public void CancelSliderFire() => isSliderEnter = false;

    public void OnSliderFireUp()
    {
        bool wasDragging = isSliderEnter;
        isSliderEnter = false;
        if (wasDragging) GameManager.Instance.OnStartFireAction();
        UIManager.Instance.ResetSliderFire();
    }

    // Arrow keys turn the aim and Space or Enter fires it. With no aim line drawn, as after a turn,
    // both take up the last volley's direction (straight up before the first).
    private void UpdateKeyboardAim()
    {
        var session = GameManager.Instance;
        var input = Engine.Input;
        if (!session.IsStart || isSliderEnter || session.StartPosition is null) return;
        float step = input.IsKeyHeld(Key.Shift) ? FineKeyStepDegrees : KeyStepDegrees;
        float turn = 0f;
        if (input.IsKeyHeld(Key.Left)) turn += step;
        if (input.IsKeyHeld(Key.Right)) turn -= step;
        bool fire = input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter);
        if (turn != 0f || (fire && !session.canFire)) TurnAim(session, session.StartPosition.Transform.Position, turn);
        if (fire) session.OnStartFireAction();
    }

    private static void TurnAim(GameManager session, Vector3 launch, float degrees)
    {
        var from = session.Direction != Vector3.Zero ? session.Direction : Vector3.UnitY;
        float angle = MathF.Atan2(from.Y, from.X) + degrees * MathF.PI / 180f;
        session.OnStartRayLineAction(launch + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * KeyAimReach);
    }
}
