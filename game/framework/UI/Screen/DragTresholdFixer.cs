/*
 * Start keeps the engine, subscribes to scene loads and scales at once; each pass hands the
 * engine's current event system to FixDrag, which skips those already listed.
 */
using Platform.Core;
using Platform.UI;
using Ravelo;

/// <summary>A kit service: scales the interface's drag threshold with the screen density (160 dpi is the unit),
/// once per event system, on its first frame and after every scene load.</summary>
public sealed class DragTresholdFixer : SingletonMonoless<DragTresholdFixer>
{
    /// <summary>
    /// Weak references, so the list does not keep discarded event systems alive.
    /// </summary>
    private readonly List<WeakReference<EventSystem>> _listFixed = new();
    private Engine? _engine;

    internal override void OnFirstFrame()
    {
        if (Engine.CurrentOrNull is { } engine)
            Start(engine);
    }

    public void Start(Engine engine)
    {
        _engine = engine;
        engine.Scenes.SceneLoaded += (_, _) => ScaleAll();
        ScaleAll();
    }

    public void ScaleAll()
    {
        var engine = _engine ?? Engine.Current;
        if (engine.GetHook<EventSystem>() is { } eventSystem)
            FixDrag(eventSystem);
    }

    public void FixDrag(EventSystem eventSystem)
    {
        // Scaling starts from the current value, so a second pass would compound it: at 320 dpi,
        // 10 becomes 20, then 40.
        if (isFixed(eventSystem))
            return;
        float dpi = (_engine ?? Engine.Current).Screen.Dpi;
        int threshold = eventSystem.PixelDragThreshold;
        int scaled = (int)(dpi * threshold / 160f);
        // Never lowers the threshold: at 96 dpi, 10 scales to 6 and stays 10.
        eventSystem.PixelDragThreshold = Math.Max(threshold, scaled);
        _listFixed.Add(new WeakReference<EventSystem>(eventSystem));
    }

    public bool isFixed(EventSystem eventSystem)
    {
        // Runs backwards so that removing a dead entry does not skip the next one.
        for (int i = _listFixed.Count - 1; i >= 0; i--)
        {
            if (!_listFixed[i].TryGetTarget(out var fixedOne))
            {
                _listFixed.RemoveAt(i);
                continue;
            }
            if (ReferenceEquals(fixedOne, eventSystem))
                return true;
        }
        return false;
    }
}
