using System.Text.Json;
using Platform.Core;
using Platform.Resources;
using Platform.UI;
using Vantor.Common.Data;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>A row of the testers' profile picker: its action makes the stored profile the current player's record,
/// saves it and restarts the menu. A profile whose text is missing closes the popup before this one; one that
/// does not read as a record is logged and changes nothing.</summary>
public class PlayerSelectionElementController : UIController
{
    public Text? caption;
    public string _data = "";
    public PlayerJsonData? jsonData;

    public void SetData(string id)
    {
        _data = id;
        jsonData = Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetPlayerJsonData(id);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (caption != null)
            caption.Value = _data;
    }

    public void Load()
    {
        var text = string.IsNullOrEmpty(jsonData?.path) ? null : Engine.Current.Resources.Load<TextAsset>(jsonData!.path)?.Text;
        if (text == null)
        {
            var popUps = Singleton<PopUpManagerImpl>.instance;
            popUps?.ClosePopUp(popUps.getPreviousPopUpController(), true);
            return;
        }
        PlayerData? record;
        try
        {
            record = RecordJson.Deserialize<PlayerData>(text);
        }
        catch (JsonException e)
        {
            Debug.LogError("[" + GetType().Name + "] The profile " + _data + " cannot be read: " + e.Message);
            return;
        }
        var players = PlayerManager.instance;
        if (record == null || players == null)
            return;
        players.SetCurrentPlayerData(record);
        players.SaveCurrentPlayerData(true);
        Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.Restart();
    }
}
