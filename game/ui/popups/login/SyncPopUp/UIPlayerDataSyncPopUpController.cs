/*
 * Shows the local and the remote record side by side and passes the chosen one to
 * AuthenticationManagerImpl. setData stores the pair, InitControllers and Refresh hand it to the
 * panels, and a button ends the popup by a choice or a cancel. Close clears the pair, so it must
 * be read before closing.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Lets the player keep the record on this device or the cloud one; either is then sent to the cloud.</summary>
public class UIPlayerDataSyncPopUpController : UIPopUpController
{
    public PlayerDataUIController? localPlayerDataController;
    public PlayerDataUIController? remotePlayerDataController;
    private UIPlayerDataSyncData? _data;

    public class UIPlayerDataSyncData(PlayerData localData, PlayerData remoteData)
    {
        public PlayerData localData = localData;
        public PlayerData remoteData = remoteData;
    }

    public UIPlayerDataSyncData? Data => _data;

    /// <summary>
    /// Accepts its own data class or the SyncPopUpData of the row; null or another type clears the
    /// pair, and the panels are then left alone.
    /// </summary>
    public override void setData(object? data) => _data = data switch
    {
        UIPlayerDataSyncData sync => sync,
        SyncPopUpData pair => new UIPlayerDataSyncData(pair.localData, pair.remoteData),
        _ => null,
    };

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is null)
            return;
        Hand(localPlayerDataController, _data.localData, init: true);
        Hand(remotePlayerDataController, _data.remoteData, init: true);
    }

    public override void Refresh()
    {
        if (_data is null)
            return;
        Hand(localPlayerDataController, _data.localData, init: false);
        Hand(remotePlayerDataController, _data.remoteData, init: false);
    }

    private static void Hand(PlayerDataUIController? panel, PlayerData record, bool init)
    {
        if (panel is null)
            return;
        // The record has to be set first, since both Init and Refresh draw from it.
        panel.SetData(record);
        if (init)
            panel.Init(true);
        else
            panel.Refresh();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        PlayShowSoundFx(false);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        _data = null;
        base.Close(clearQueue);
    }

    /// <summary>
    /// The record is read as the argument, before Select calls Close and Close sets _data to null.
    /// </summary>
    public void SelectLocalData() => Select(_data?.localData);

    public void SelectRemoteData() => Select(_data?.remoteData);

    private void Select(PlayerData? record)
    {
        Close(false);
        // Without data the press only closes the popup and no record is selected.
        if (record is not null)
            Singleton<AuthenticationManagerImpl>.instance?.SelectData(record, true);
    }

    /// <summary>
    /// Refusing both records ends the pending sync and then the login.
    /// </summary>
    public void CancelSync()
    {
        Close(false);
        var auth = Singleton<AuthenticationManagerImpl>.instance;
        auth?.CancelSync();
        auth?.Logout();
    }
}
