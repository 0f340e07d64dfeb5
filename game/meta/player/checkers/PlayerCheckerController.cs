using System.Collections;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// Watches a time-dependent part of the current player record: refreshes once on activation, then every
/// <see cref="RefreshRateInSeconds"/> of game time while activated and <see cref="UseTimer"/> is set, and
/// whenever the record changes. The watched record belongs to the player manager. Main thread only.
/// </summary>
public abstract class PlayerCheckerController : Controller
{
    public float RefreshRateInSeconds = 1f;
    public bool UseTimer;
    protected PlayerData? _data;
    private Coroutine? _timer;

    public PlayerData? Data => _data;

    public abstract void Refresh();

    protected override void LoadData()
    {
        base.LoadData();
        _data = PlayerManager.instance?.GetCurrentPlayerData();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, HandleOnPlayerDataChanged);
    }

    protected override void ActivateActions(bool activate)
    {
        base.ActivateActions(activate);
        Refresh();
        StopTimer();
        if (IsActivated && UseTimer)
            startTimerCoroutine();
    }

    protected virtual void startTimerCoroutine()
    {
        if (_data is null)
            return;
        StopTimer();
        _timer = StartCoroutine(timerCoroutine(RefreshRateInSeconds));
    }

    protected virtual IEnumerator timerCoroutine(float delay)
    {
        while (IsActivated)
        {
            yield return new WaitForSeconds(delay);
            Refresh();
        }
    }

    public virtual void HandleOnPlayerDataChanged(PlayerData player, bool syncRemote)
    {
        Watch(player);
        Refresh();
    }

    /// <summary>Takes the record a notification brings. A checker activated before any record existed starts
    /// its timer now, so time-based changes do not wait for the next scene start.</summary>
    public void Watch(PlayerData player)
    {
        _data = player;
        if (_timer is null && IsActivated && UseTimer)
            startTimerCoroutine();
    }

    private void StopTimer()
    {
        if (_timer is null)
            return;
        StopCoroutine(_timer);
        _timer = null;
    }
}
