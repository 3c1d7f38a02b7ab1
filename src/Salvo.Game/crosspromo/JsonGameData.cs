namespace GameCenter;

/// <summary>The recommendation server's reply: an error code (0 on success) and the recommendations in display order.</summary>
public sealed class JsonGameData
{
    public string? traceId;
    public int error_code;
    public string? error_message;
    public List<_data?>? data;
}
