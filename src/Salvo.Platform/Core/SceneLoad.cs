namespace Salvo.Platform.Core;

/// <summary>
/// A scene load started with <see cref="Engine.LoadSceneAsync"/>. Building a scene from code is
/// quick, so the scene is built only when it is switched in: it counts as loaded from the start
/// (<see cref="progress"/> 0.9, as a load held back at activation reads) and is switched in at the
/// end of the first frame in which <see cref="allowSceneActivation"/> is set. A script or a test
/// between frames therefore sees either the old scene or the new one, never half of each.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>What a load held back at activation reports; 1 once switched in.</summary>
    public const float HeldBackProgress = 0.9f;

    internal SceneLoad(int sceneIndex) => SceneIndex = sceneIndex;

    public int SceneIndex { get; }

    /// <summary>Whether the scene may be switched in once loaded; false holds it back.</summary>
    public bool allowSceneActivation { get; set; }

    /// <summary>The scene has been switched in.</summary>
    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : HeldBackProgress;

    internal void Complete() => isDone = true;
}
