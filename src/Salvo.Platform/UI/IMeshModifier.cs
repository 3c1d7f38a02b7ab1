namespace Salvo.Platform.UI;

/// <summary>
/// A component that changes the mesh of the graphic on its object: called at every rebuild with the
/// graphic's quads (four vertices each), it may change them or append quads.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UiVertex> vertices);
}
