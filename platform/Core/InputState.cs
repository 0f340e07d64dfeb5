using System.Numerics;

namespace Platform.Core;

/// <summary>
/// Device input for the frame. The backend (window or test script) queues pointer and key events at any time
/// between frames; <see cref="BeginFrame"/> publishes them as this frame's events and updates the held state.
/// </summary>
public sealed class InputState
{
    private readonly object _lock = new();
    private readonly List<PointerEvent> _queued = new();
    private readonly List<(KeyCode Key, bool Down)> _queuedKeys = new();
    private readonly System.Text.StringBuilder _queuedText = new();
    private readonly List<PointerEvent> _frameEvents = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly Dictionary<KeyCode, int> _downThisFrame = new();
    private readonly HashSet<KeyCode> _upThisFrame = new();
    private readonly Dictionary<int, Vector2> _pressed = new();

    /// <summary>This frame's pointer events in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _frameEvents;

    /// <summary>Last known position of the primary pointer.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerPressed(int pointerId = 0) => _pressed.ContainsKey(pointerId);

    // Loops, not queries: asked every frame, and a query's closure over the pointer would be made at each call.
    public bool PointerDownThisFrame(int pointerId = 0)
    {
        foreach (var e in _frameEvents)
            if (e.PointerId == pointerId && e.Phase == PointerPhase.Down)
                return true;
        return false;
    }

    public bool PointerUpThisFrame(int pointerId = 0)
    {
        foreach (var e in _frameEvents)
            if (e.PointerId == pointerId && e.Phase is PointerPhase.Up or PointerPhase.Cancel)
                return true;
        return false;
    }

    public IReadOnlyDictionary<int, Vector2> PressedPointers => _pressed;

    public float ScrollThisFrame { get; private set; }

    /// <summary>The characters typed this frame, in order (no control characters: Backspace and Return are keys).</summary>
    public string TextThisFrame { get; private set; } = "";

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _downThisFrame.ContainsKey(key);

    /// <summary>How many times the key went down this frame (a fast typist's two Backspaces can share a frame).</summary>
    public int GetKeyDownCount(KeyCode key) => _downThisFrame.GetValueOrDefault(key);
    public bool GetKeyUp(KeyCode key) => _upThisFrame.Contains(key);

    /// <summary>The platform back key (Escape on desktop) was pressed this frame.</summary>
    public bool BackPressed => _downThisFrame.ContainsKey(KeyCode.Escape);

    /// <summary>Takes this frame's press of the back key for the caller: whatever reads input later in the frame
    /// no longer sees it. False when it was not pressed (or already taken).</summary>
    public bool ConsumeBack() => _downThisFrame.Remove(KeyCode.Escape);

    public void QueuePointer(PointerEvent e)
    {
        lock (_lock) _queued.Add(e);
    }

    public void QueueKey(KeyCode key, bool down)
    {
        lock (_lock) _queuedKeys.Add((key, down));
    }

    /// <summary>Queues typed characters; control characters are dropped.</summary>
    public void QueueText(string text)
    {
        lock (_lock)
        {
            foreach (char c in text)
            {
                if (!char.IsControl(c))
                    _queuedText.Append(c);
            }
        }
    }

    internal void BeginFrame()
    {
        _frameEvents.Clear();
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        ScrollThisFrame = 0;
        lock (_lock)
        {
            TextThisFrame = _queuedText.Length == 0 ? "" : _queuedText.ToString();
            _queuedText.Clear();
            _frameEvents.AddRange(_queued);
            _queued.Clear();
            foreach (var (key, down) in _queuedKeys)
            {
                if (down)
                {
                    if (_held.Add(key)) _downThisFrame[key] = _downThisFrame.GetValueOrDefault(key) + 1;
                }
                else if (_held.Remove(key))
                {
                    _upThisFrame.Add(key);
                }
            }
            _queuedKeys.Clear();
        }
        foreach (var e in _frameEvents)
        {
            if (e.PointerId == 0)
                PointerPosition = e.Position;
            ScrollThisFrame += e.Scroll;
            switch (e.Phase)
            {
                case PointerPhase.Down:
                case PointerPhase.Move when _pressed.ContainsKey(e.PointerId):
                    _pressed[e.PointerId] = e.Position;
                    break;
                case PointerPhase.Up:
                case PointerPhase.Cancel:
                    _pressed.Remove(e.PointerId);
                    break;
            }
        }
    }
}
