namespace Platform.Core;

/// <summary>
/// Turns what a window backend knows about its keys after polling (the presses that arrived since the last poll, in
/// order, and which keys are down now) into down and up events for <see cref="InputState"/>. A press that was
/// released before the poll still counts: it gives a down and an up in the same frame, so a tap shorter than a frame
/// is never lost; a key pressed twice in a frame gives two downs.
/// </summary>
public sealed class KeyPressTracker
{
    private readonly HashSet<KeyCode> _down = new();

    /// <summary>Queues the frame's key events. <paramref name="presses"/> holds each press since the last call, in
    /// order; <paramref name="isDown"/> says whether a key is down now. True when it queued any event.</summary>
    public bool Feed(InputState input, IReadOnlyList<KeyCode> presses, Func<KeyCode, bool> isDown)
    {
        bool any = presses.Count > 0;
        foreach (var key in presses)
        {
            if (key == KeyCode.None)
                continue;
            if (!_down.Add(key))
                input.QueueKey(key, false);   // released and pressed again since the last poll
            input.QueueKey(key, true);
        }
        if (_down.Count == 0)
            return any;
        List<KeyCode>? released = null;
        foreach (var key in _down)
        {
            if (!isDown(key))
                (released ??= new()).Add(key);
        }
        if (released is null)
            return any;
        foreach (var key in released)
        {
            _down.Remove(key);
            input.QueueKey(key, false);
        }
        return true;
    }
}
