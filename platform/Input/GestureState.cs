namespace Platform.Input;

/// <summary>Recognition state of a gesture report; the numbers are fixed (game data stores them).</summary>
public enum GestureState
{
    Ready = 0,
    Started = 1,
    InProgress = 2,
    Failed = 3,
    /// <summary>The gesture is over; a tap or swipe is reported once, in this state.</summary>
    Ended = 4,
    FailedAndRetrying = 5,
}

public enum GestureKind
{
    Tap,
    Drag,
    Pinch,
    Swipe,
    /// <summary>A drawn stroke that matched one of the recogniser's templates.</summary>
    Custom,
}

/// <summary>Dominant direction of a swipe on screen (up is towards the top of the screen).</summary>
public enum SwipeDirection
{
    None,
    Right,
    Left,
    Up,
    Down,
}
