using Platform.Diagnostics;

/// <summary>
/// Reports a listener that threw while an event system called it. The event system goes on with the next
/// listener, so one broken view neither stops the frame's other events nor leaves the pass's entities held.
/// </summary>
public static class ListenerFailure
{
    public static void Report(string system, object listener, Exception exception) =>
        Log.Exception(exception, "[" + system + "] " + listener.GetType().Name + " failed: " + exception.Message);
}
