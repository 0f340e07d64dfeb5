/*
 * Shows a player record's two coin balances on two counters. Loading takes the current player's
 * record, initialisation sets up both counters from it, and player or coin events then lead to a
 * refresh. Every path reads the balances from the one shared record.
 */
using System.Collections;
using System.Globalization;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The player's hard and soft coins; follows every change of the record while enabled.</summary>
public class EconomyUIController : UIController
{
    public PlayerData? data;
    public CounterUIController? hardCoinsUIController;
    public CounterUIController? softCoinsUIController;

    private bool _initialisedOnce;

    public virtual void SetData(PlayerData? playerData) => data = playerData;

    protected override void BindEvents()
    {
        base.BindEvents();
        // The new record must be stored before the refresh, which reads only the field.
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h,
            (record, _) => { data = record; Refresh(); });
        // The event's number is ignored, so the record must already hold the new balance when this
        // fires.
        Listen<int>(h => PlayerManagerImpl.OnHardCoinsEconomyChanged += h, h => PlayerManagerImpl.OnHardCoinsEconomyChanged -= h, _ => Refresh());
        Listen<int>(h => PlayerManagerImpl.OnSoftCoinsEconomyChanged += h, h => PlayerManagerImpl.OnSoftCoinsEconomyChanged -= h, _ => Refresh());
    }

    /// <summary>
    /// Overwrites a record given earlier through SetData; null when there is no player manager.
    /// </summary>
    protected override void LoadControllers() => data = PlayerManager.instance?.GetCurrentPlayerData();

    protected override void InitControllers()
    {
        if (data?.economy is { } economy)
        {
            CounterUIController.Show(hardCoinsUIController, UICounterType.HardCoin, economy.hardCoins, true);
            CounterUIController.Show(softCoinsUIController, UICounterType.SoftCoin, economy.softCoins, true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        // Without a record or its economy, the counters keep what they last showed, not zero.
        if (data?.economy is not { } economy)
            return;
        CounterUIController.Show(hardCoinsUIController, UICounterType.HardCoin, economy.hardCoins, false);
        CounterUIController.Show(softCoinsUIController, UICounterType.SoftCoin, economy.softCoins, false);
    }

    /// <summary>Refreshes the soft-coin counter alone.</summary>
    public virtual void removeCoins()
    {
        // Nothing is deducted here: the balance must be lowered before this call.
        if (data?.economy is { } economy)
            CounterUIController.Show(softCoinsUIController, UICounterType.SoftCoin, economy.softCoins, false);
    }

    public virtual IEnumerator DelayedRefresh(float delay) => refreshDelayed(delay);

    /// <summary>The widget initialises itself once, when it first runs after creation.</summary>
    protected override void Start()
    {
        if (_initialisedOnce)
            return;
        // Set before Init, so a repeated Start returns early even if Init threw.
        _initialisedOnce = true;
        Init(true);
    }
}
