using System.Numerics;

namespace Salvo.Platform.Core;

/// <summary>
/// A code-defined factory for scene objects. Copying it builds a fresh object (named like the
/// template with "(Clone)" appended) whose created hooks run only once the whole copy exists and
/// sits at its place. A template reference can be kept and copied again later.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Copies the template under <paramref name="parent"/> at world position <paramref name="position"/>.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position)
    {
        GameObject go;
        using (Templates.Building())
        {
            go = new GameObject(Name + "(Clone)");
            go.Origin = this;
            build(go);
            go.Transform.SetParent(parent, worldPositionStays: false);
            go.Transform.Position = position;
        }
        Templates.Activate(go);
        return go;
    }

    /// <summary>Copies the template under <paramref name="parent"/> keeping the template's local placement.</summary>
    public GameObject Instantiate(Transform? parent)
    {
        GameObject go;
        using (Templates.Building())
        {
            go = new GameObject(Name + "(Clone)");
            go.Origin = this;
            build(go);
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        Templates.Activate(go);
        return go;
    }

    public override string ToString() => Name;
}
