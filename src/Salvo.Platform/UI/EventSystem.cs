using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

/// <summary>
/// The one UI event system of an engine (<see cref="Engine.UI"/>): it keeps the canvases, hit-tests
/// the pointer once per frame at the start of the frame (right after the host fed the input) and
/// delivers enter, exit, down, up, click, drag and scroll to the handlers of the topmost element,
/// passing each event up the hierarchy to the first object that handles it. It keeps the current
/// selection and tells the game whether the pointer, or this press, is on UI, so that a press on
/// UI never reaches the playfield and a press on the playfield never clicks a button.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>How far, in canvas units, a held pointer moves before a drag begins (and a press inside a scroll view stops being a tap).</summary>
    public const float DragThreshold = 16f;

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly Raycaster raycaster = new();
    private GameObject? selected;

    internal EventSystem(Engine engine) => this.engine = engine;

    /// <summary>The active canvases from the bottom one up.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Where texts get their glyphs; the desktop sets the real font's before the scene loads.</summary>
    public IGlyphMetrics Glyphs { get; set; } = new ApproximateGlyphs();

    internal TextLayout TextLayout { get; } = new();

    /// <summary>The pointer as the handlers see it.</summary>
    public PointerEventData Pointer { get; } = new();

    /// <summary>The object of the control pressed last (a selectable), or null.</summary>
    public GameObject? CurrentSelected => selected.OrNull();

    /// <summary>The topmost element under the pointer this frame is a tap-taking UI element.</summary>
    public bool PointerOverUI => Pointer.Hovered.IsAlive();

    /// <summary>
    /// The current press landed on UI: true from the frame of the press through the frame of its
    /// release. The playfield ignores such a press from start to end.
    /// </summary>
    public bool PressTakenByUI { get; private set; }

    /// <summary>Viewport pixels per canvas unit.</summary>
    public float CanvasScale => engine.Screen.Height > 0 ? engine.Screen.Height / Canvas.ReferenceHeight : 0f;

    public void SetSelected(GameObject? target) => selected = target;

    /// <summary>The topmost tap-taking element at a viewport point (pixels from the bottom-left), or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        float scale = CanvasScale;
        return canvases.Count == 0 || scale <= 0f ? null : raycaster.Cast(this, screen / scale);
    }

    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>
    /// The element active in the hierarchy at <paramref name="path"/>: object names joined by "/",
    /// from the canvas's children down ("UIMain/BtnInfinite"). The topmost canvas that has one wins.
    /// </summary>
    public GameObject? FindElement(string path)
    {
        var names = path.Split('/');
        for (int k = canvases.Count - 1; k >= 0; k--)
            if (FindActive(canvases[k].Transform, names, 0) is { } found) return found;
        return null;
    }

    /// <summary>The centre of an element's rectangle in viewport pixels (from the bottom-left): where a tap on it goes.</summary>
    public Vector2 ScreenCenter(GameObject element) =>
        UiLayout.Resolve(element.Transform, out var rect, out var toCanvas) ? Vector2.Transform(rect.Center, toCanvas) * CanvasScale : Vector2.Zero;

    /// <summary>The path <see cref="FindElement"/> takes for <paramref name="element"/>, or null when no canvas holds it.</summary>
    public static string? PathOf(GameObject element)
    {
        var names = new List<string>();
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                names.Reverse();
                return string.Join('/', names);
            }
            names.Add(t.GameObject.Name);
        }
        return null;
    }

    private static GameObject? FindActive(Transform parent, string[] names, int depth)
    {
        var children = parent.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[k].GameObject;
            if (child.Name != names[depth] || !child.ActiveInHierarchy) continue;
            if (depth == names.Length - 1) return child;
            if (FindActive(child.Transform, names, depth + 1) is { } found) return found;
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        SortCanvases();
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void SortCanvases() =>
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
}
