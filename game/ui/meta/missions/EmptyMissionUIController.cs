using System.Collections;
using System.Globalization;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// An empty mission slot: counts down, once a second, to the end of the player's day ("hh:mm:ss"), and tells
/// <see cref="OnEmptyMissionFinished"/> when the day is over. Main thread only.
/// </summary>
public class EmptyMissionUIController : UIController
{
    public static event Action? OnEmptyMissionFinished;

    public CounterUIController? counterUIController;
    private Coroutine? _next;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_next is not null)
            StopCoroutine(_next);
        _next = null;
        var left = TimeLeft(WallClock.Now);
        if (left <= TimeSpan.Zero)
        {
            OnEmptyMissionFinished?.Invoke();
            return;
        }
        if (counterUIController != null)
        {
            counterUIController.SetData(UICounterType.Time, Format(left));
            counterUIController.Init(true);
        }
        if (GameObject.ActiveInHierarchy)
            _next = StartCoroutine(RefreshLater());
    }

    private IEnumerator RefreshLater()
    {
        yield return new WaitForSeconds(1f);
        _next = null;
        Refresh();
    }

    /// <summary>The time from <paramref name="localNow"/> to the last second of its day; both are local times, so the
    /// slot ends at the player's own midnight.</summary>
    public static TimeSpan TimeLeft(DateTime localNow) => localNow.Date.AddDays(1).AddSeconds(-1) - localNow;

    /// <summary>Hours, minutes and seconds, each at least two digits.</summary>
    public static string Format(TimeSpan left) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
}
