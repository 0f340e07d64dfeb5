using Vantor.Common.UI;

namespace Vantor.Korv;

public partial class DataManagerImpl
{
    private readonly PopUpDataController _popUpDataController = new();

    /// <summary>Every pop-up row as a fresh record, in table order; empty (logged) without the game database.</summary>
    public List<PopUpData> GetPopUpsData()
    {
        if (gameDB is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find gameDB.");
            return new List<PopUpData>();
        }
        return _popUpDataController.GetValues(gameDB.PopUpTable) ?? new List<PopUpData>();
    }

    public PopUpData? GetPopUpData(string popUpId)
    {
        if (gameDB is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find gameDB.");
            return null;
        }
        return _popUpDataController.Convert(TableRows.Find<GameDBKorv.PopUp>(gameDB.PopUpTable, popUpId));
    }
}
