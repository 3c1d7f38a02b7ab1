namespace Salvo.Platform.UI;

/// <summary>Receives the elements of a UI walk in drawing order.</summary>
public interface IUiVisitor
{
    /// <summary>Called for each active element before its children; false skips the children.</summary>
    bool Visit(in UiNode node);
}
