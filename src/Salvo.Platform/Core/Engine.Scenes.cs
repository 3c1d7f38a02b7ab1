namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private readonly List<SceneLoad> sceneLoads = new();

    /// <summary>
    /// Starts loading scene <paramref name="index"/> in the background, held back until its
    /// <see cref="SceneLoad.allowSceneActivation"/> is set; loads are switched in in the order they
    /// were started, one a frame, at the end of the frame.
    /// </summary>
    public SceneLoad LoadSceneAsync(int index)
    {
        if (!sceneBuilders.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        var load = new SceneLoad(index);
        sceneLoads.Add(load);
        return load;
    }

    // A load held back keeps the later ones waiting behind it.
    private void ActivateSceneLoad()
    {
        if (sceneLoads.Count == 0 || !sceneLoads[0].allowSceneActivation) return;
        var load = sceneLoads[0];
        sceneLoads.RemoveAt(0);
        LoadScene(load.SceneIndex);
        load.Complete();
    }
}
