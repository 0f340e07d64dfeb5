using OndrelSDK.Events.Game_Events;

namespace OndrelSDK.Utils;

/// <summary>Holds debug trace records for inspection tools.</summary>
public interface IStackTraceObject
{
    List<StackTraceEntry> StackTraces { get; }
    void AddStackTrace();
    void AddStackTrace(object value);
}
