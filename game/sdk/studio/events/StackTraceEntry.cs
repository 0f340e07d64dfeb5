namespace OndrelSDK.Events.Game_Events;

/// <summary>A debug record kept for inspection tools.</summary>
public sealed class StackTraceEntry
{
    public int _id;
    public int _frameCount;
    public string _stackTrace = "";
    public object? _value;
    public bool _constructedWithValue;
}
