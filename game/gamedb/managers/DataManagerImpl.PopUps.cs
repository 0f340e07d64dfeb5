using Vantor.Common.UI;

namespace Vantor.Korv;

public partial class DataManagerImpl
{
    /// <summary>Every pop-up row as a fresh record, in table order; empty (logged) without the game database.</summary>
    public List<PopUpData> GetPopUpsData() => GetGameDBValues(popUpDataController)?.OfType<PopUpData>().ToList() ?? new List<PopUpData>();

    public PopUpData? GetPopUpData(string popUpId) => GetGameData(popUpId, popUpDataController);
}
