namespace Vantor.Common.UI;

/// <summary>Where the popup manager takes its popup rows when none were given to it.</summary>
public interface IPopUpDataSource
{
    List<PopUpData> GetPopUpsData();
}
