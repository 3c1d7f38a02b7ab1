/*
 * Journals the hooks it receives as text such as "r.Awake", so a test can compare the exact order
 * in which they reached the component.
 */
using Salvo.Platform.Core;

namespace Salvo.Platform.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Settable so that the creator can hand in a list it keeps; recorders sharing one list stay
    /// distinguishable by Label.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    public Action<Recorder>? OnAwake { get; set; }

    private void Note(string hook) => Journal.Add(Label + "." + hook);

    protected override void Awake()
    {
        // Noted before the callback runs, so whatever OnAwake causes is journaled after "Awake".
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("Quit");

    public void Ping() => Note("Ping");
}
