namespace GameCenter;

/// <summary>One recommendation of the server's reply; only its game is shown.</summary>
public sealed class _data
{
    public string? _id;
    public string? type;
    public _game? game;
    public int module;
    public int order;
    public int state;
    public string? link;
    public string? channel;
}
