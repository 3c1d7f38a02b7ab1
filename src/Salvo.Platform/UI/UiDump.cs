using System.Globalization;
using System.Text;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// The UI as text, one line per element active in the hierarchy, depth-first in drawing order
/// (canvases from the bottom one up; a canvas's own object is the root of the paths and has no line):
/// <c>UI &lt;path&gt; &lt;kind&gt;[ text="…"][ value=v][ fill=f][ tap=0|1]</c>.
/// Kind is the first that fits of scroll, slider, button (any other control), text, rawimage,
/// image, else panel. text= is printed for texts only (a button's label is its own line), with
/// \\, \" and \n escaped; value= for sliders (the value) and scroll views (the vertical normalized
/// position); fill= for images of the filled type; tap= for buttons, sliders and scroll views: 1
/// when a tap at the centre of the element would reach it (the topmost element there is it or
/// inside it, and no control or scroll view nearer the hit takes the tap first) and it is interactable.
/// Numbers have three decimals, invariant culture.
/// </summary>
public sealed class UiDump : IUiVisitor
{
    private readonly EventSystem ui;
    private readonly Raycaster raycaster = new();
    private readonly StringBuilder line = new();
    private readonly TextWriter output;

    private UiDump(EventSystem ui, TextWriter output)
    {
        this.ui = ui;
        this.output = output;
    }

    public static void Write(EventSystem ui, TextWriter output) => UiTraversal.Walk(ui, new UiDump(ui, output));

    public static string Text(EventSystem ui)
    {
        var writer = new StringWriter();
        Write(ui, writer);
        return writer.ToString();
    }

    public bool Visit(in UiNode node)
    {
        if (node.Depth == 0) return true;
        var go = node.Object;
        line.Clear().Append("UI ").Append(EventSystem.PathOf(go)).Append(' ');
        switch (Kind(go))
        {
            case ScrollRect scroll:
                line.Append("scroll");
                Number("value", scroll.VerticalNormalizedPosition);
                Tap(node, scroll, scroll.IsActiveAndEnabled);
                break;
            case Slider slider:
                line.Append("slider");
                Number("value", slider.Value);
                Tap(node, slider, slider.IsInteractable());
                break;
            case Selectable button:
                line.Append("button");
                Tap(node, button, button.IsInteractable());
                break;
            case Text text:
                line.Append("text text=\"");
                Escape(text.Value);
                line.Append('"');
                break;
            case RawImage:
                line.Append("rawimage");
                break;
            case Image image:
                line.Append("image");
                if (image.Type == ImageType.Filled) Number("fill", image.FillAmount);
                break;
            default:
                line.Append("panel");
                break;
        }
        output.WriteLine(line.ToString());
        return true;
    }

    private static Component? Kind(GameObject go) =>
        go.GetComponent<ScrollRect>() ?? go.GetComponent<Slider>() ?? go.GetComponent<Selectable>()
        ?? go.GetComponent<Text>() ?? go.GetComponent<RawImage>() ?? (Component?)go.GetComponent<Image>();

    private void Number(string name, float value) =>
        line.Append(' ').Append(name).Append('=').Append(value.ToString("0.000", CultureInfo.InvariantCulture));

    private void Tap(in UiNode node, Component receiver, bool enabled)
    {
        var hit = raycaster.Cast(ui, System.Numerics.Vector2.Transform(node.Rect.Center, node.ToCanvas));
        var taker = receiver is ScrollRect ? EventSystem.FindUp<Events.IDragHandler>(hit) : EventSystem.FindUp<Selectable>(hit);
        bool reaches = enabled && ReferenceEquals(taker, receiver.GameObject);
        line.Append(" tap=").Append(reaches ? '1' : '0');
    }

    private void Escape(string text)
    {
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': line.Append("\\\\"); break;
                case '"': line.Append("\\\""); break;
                case '\n': line.Append("\\n"); break;
                default: line.Append(c); break;
            }
        }
    }
}
