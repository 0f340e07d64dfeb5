namespace Platform.Animation;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the first or last key's value.</summary>
    Clamp,
    /// <summary>Repeats the curve.</summary>
    Loop,
    /// <summary>Repeats the curve, every other pass backwards.</summary>
    PingPong,
}
