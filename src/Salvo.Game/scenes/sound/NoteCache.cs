namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// Renders each note of one instrument once: every note starts from the same phase, so a phrase
/// that repeats a note can mix copies of it, which keeps the music loop quick to make.
/// </summary>
public sealed class NoteCache(Func<int, SampleCanvas> render)
{
    private readonly Dictionary<int, SampleCanvas> notes = new();

    public SampleCanvas this[int midiNote]
    {
        get
        {
            if (!notes.TryGetValue(midiNote, out var voice))
            {
                voice = render(midiNote);
                notes.Add(midiNote, voice);
            }
            return voice;
        }
    }
}
