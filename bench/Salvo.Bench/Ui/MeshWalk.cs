using Salvo.Platform.UI;

namespace Salvo.Bench.Ui;

/// <summary>What the desktop's UI drawer does on the CPU before handing vertices to the GPU: every visible graphic's mesh.</summary>
public sealed class MeshWalk : IUiVisitor
{
    public int Vertices { get; private set; }

    public void Run(EventSystem ui)
    {
        Vertices = 0;
        UiTraversal.Walk(ui, this);
    }

    public bool Visit(in UiNode node)
    {
        if (node.Graphic is { } graphic) Vertices += graphic.MeshFor(node).Count;
        return true;
    }
}
