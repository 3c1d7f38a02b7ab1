namespace Salvo.Platform.UI;

/// <summary>
/// Handlers kept in the order they were added. Adding or removing makes a new array, so a handler
/// may change the list while the current one is being called; calling allocates nothing.
/// </summary>
public abstract class HandlerList<THandler> where THandler : Delegate
{
    protected THandler[] Handlers { get; private set; } = [];

    public int Count => Handlers.Length;

    public void AddListener(THandler handler) => Handlers = [.. Handlers, handler];

    public void RemoveListener(THandler handler)
    {
        int at = Array.IndexOf(Handlers, handler);
        if (at >= 0) Handlers = [.. Handlers[..at], .. Handlers[(at + 1)..]];
    }

    public void RemoveAllListeners() => Handlers = [];
}
