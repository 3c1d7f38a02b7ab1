/*
 * Builds a menu on a UiStage and checks what the headless host makes of it: the printed tree,
 * lookup by path, and taps, presses and releases aimed at a path. Paths start below the canvas, so
 * a top-level element is just its name. Buttons write their names to the shared clicks list, the
 * only evidence that a tap arrived. The elements are placed so that some controls are reachable
 * and others are hidden, switched off or covered, and the tests depend on that arrangement.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>A small menu with one element of every kind, read by path and printed.</summary>
public sealed class UiDumpTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<string> clicks = new();

    public UiDumpTests()
    {
        var menu = stage.Element("Menu", Vector2.Zero, new(1000, 1800));
        var title = stage.Element("Title", new(0, 700), new(600, 100), menu).GameObject.AddComponent<Text>();
        title.Value = "He said \"hi\"\nbye";
        var go = stage.Button("BtnGo", new(0, 500), new(300, 100), clicks, menu);
        var label = stage.Element("Label", Vector2.Zero, new(300, 100), go).GameObject.AddComponent<Text>();
        label.Value = "Go";
        // A label that takes taps passes them on to its button.
        label.RaycastTarget = true;
        var bar = stage.Image("Bar", new(0, 350), new(400, 40), menu);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var volume = stage.Image("Volume", new(0, 250), new(400, 40), menu).GameObject.AddComponent<Slider>();
        volume.Value = 0.5f;
        var list = stage.Image("List", Vector2.Zero, new(600, 300), menu).GameObject.AddComponent<ScrollRect>();
        var viewport = stage.Element("Viewport", Vector2.Zero, new(600, 300), list);
        var content = stage.Element("Content", Vector2.Zero, new(600, 1000), viewport);
        // Anchor and pivot at the top edge line the content's top up with the viewport's, so the
        // list starts scrolled to the top, which prints as value=1.000. The content is 1000 high
        // in a viewport of 300, leaving 700 to scroll.
        content.SetAnchor(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        list.Viewport = viewport;
        list.Content = content;
        var hidden = stage.Element("Hidden", Vector2.Zero, new(100, 100), menu);
        stage.Button("BtnHidden", Vector2.Zero, new(100, 100), clicks, hidden);
        // Switching off the parent removes the button below it as well: neither is printed or
        // found by path.
        hidden.GameObject.SetActive(false);
        stage.Button("BtnOff", new(0, -250), new(300, 100), clicks, menu).Interactable = false;
        stage.Button("BtnUnder", new(0, -500), new(300, 100), clicks, menu);
        // Same place and size as BtnUnder but added later, so it is drawn on top and takes the
        // pointer. This is why that button prints tap=0 although it is interactable.
        stage.Image("Cover", new(0, -500), new(300, 100), menu);
        stage.Element("Photo", new(-400, -800), new(100, 100)).GameObject.AddComponent<RawImage>();
        stage.Step();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The order is depth first, parents before children and siblings as they were added. Quotes
    /// and line breaks in a text are escaped, which keeps each element on one line; fractions have
    /// three decimals.
    /// </summary>
    [Fact]
    public void Every_active_element_prints_one_line_in_drawing_order()
    {
        string[] expected =
        [
            "UI Menu panel",
            "UI Menu/Title text text=\"He said \\\"hi\\\"\\nbye\"",
            "UI Menu/BtnGo button tap=1",
            "UI Menu/BtnGo/Label text text=\"Go\"",
            "UI Menu/Bar image fill=0.250",
            "UI Menu/Volume slider value=0.500 tap=1",
            "UI Menu/List scroll value=1.000 tap=1",
            "UI Menu/List/Viewport panel",
            "UI Menu/List/Viewport/Content panel",
            "UI Menu/BtnOff button tap=0",
            "UI Menu/BtnUnder button tap=0",
            "UI Menu/Cover image",
            "UI Photo rawimage",
        ];

        Assert.Equal(expected, stage.Host.DumpUi().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_control_behind_a_group_that_takes_no_taps_is_not_reachable()
    {
        stage.Engine.FindObject("Menu")!.AddComponent<CanvasGroup>().Interactable = false;

        // The group on Menu reaches down to its buttons, but the scroll list below it still
        // reports tap=1.
        Assert.Contains("UI Menu/BtnGo button tap=0", stage.Host.DumpUi());
        Assert.Contains("UI Menu/List scroll value=1.000 tap=1", stage.Host.DumpUi());
    }

    [Fact]
    public void The_host_finds_taps_and_reads_elements_by_path()
    {
        stage.Host.Tap("Menu/BtnGo");
        // The label lies over the button and takes the tap itself, so the second "BtnGo" shows
        // that the click went up to its parent.
        stage.Host.Tap("Menu/BtnGo/Label");

        Assert.Equal(["BtnGo", "BtnGo"], clicks);
        Assert.Equal("Go", stage.Host.Element<Text>("Menu/BtnGo/Label").Value);
        // FindElement answers null for an inactive or unknown path, while Tap throws and names the
        // path.
        Assert.Null(stage.Host.FindElement("Menu/Hidden/BtnHidden"));
        Assert.Null(stage.Host.FindElement("Menu/Nothing"));
        var missing = Assert.Throws<InvalidOperationException>(() => stage.Host.Tap("Menu/Hidden"));
        Assert.Equal("No active UI element at 'Menu/Hidden'.", missing.Message);
    }

    /// <summary>
    /// The first pair starts on BtnGo and ends on another button; the second aims at BtnUnder both
    /// times but lands on the cover. A step after each call gives every press and release a frame
    /// of its own.
    /// </summary>
    [Fact]
    public void Pressing_and_releasing_by_path_click_only_when_both_land_on_the_button()
    {
        stage.Host.PressElement("Menu/BtnGo");
        stage.Host.Step();
        stage.Host.ReleaseElement("Menu/BtnOff");
        stage.Host.Step();
        stage.Host.PressElement("Menu/BtnUnder");
        stage.Host.Step();
        stage.Host.ReleaseElement("Menu/BtnUnder");
        stage.Host.Step();

        Assert.Empty(clicks);
    }
}
