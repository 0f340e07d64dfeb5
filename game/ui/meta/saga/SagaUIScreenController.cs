using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The saga tab of the menu. It keeps one sub-screen at a time; this build has neither the places list nor a
/// place's recipes and their maps, so the saga tab shows the saga map of the player's current place, which stands
/// where the places list would. Opening the tab starts on it again. Main thread only.
/// </summary>
public class SagaUIScreenController : UIScreenController
{
    public MapController? mapController;
    public SagaScreen activeScreen = SagaScreen.MetaPlaces;
    protected bool _isActive;

    public bool IsActive => _isActive;

    protected override void InitControllers()
    {
        base.InitControllers();
        Debug.Log("[" + GetType().Name + "] The places, recipes and recipe maps are not part of this build: the saga tab shows the saga map.");
        ShowMetaPlacesScreen();
    }

    public override void Show()
    {
        base.Show();
        _isActive = true;
        ShowMetaPlacesScreen();
    }

    public override void Hide()
    {
        base.Hide();
        _isActive = false;
    }

    public void SetActive(bool active)
    {
        _isActive = active;
        if (active)
            ShowMetaPlacesScreen();
    }

    /// <summary>The first sub-screen: the map, built anew from the player's record each time the tab shows it.</summary>
    protected virtual void ShowMetaPlacesScreen()
    {
        activeScreen = SagaScreen.MetaPlaces;
        if (mapController == null || !GameObject.ActiveInHierarchy)
            return;
        mapController.GameObject.SetActive(true);
        mapController.Init(true);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (activeScreen == SagaScreen.MetaPlaces)
            mapController?.fillBases();
    }

    public void HideScreens() => mapController?.GameObject.SetActive(false);

    public bool CanCloseSaga() => activeScreen == SagaScreen.MetaPlaces;

    /// <summary>One step up the saga's screens; with only the first one built there is nothing above it.</summary>
    public void GoBack()
    {
        if (!(Singleton<PopUpManagerImpl>.instance?.isQueueEmpty() ?? true))
            return;
        if (activeScreen != SagaScreen.MetaPlaces)
            ShowMetaPlacesScreen();
    }
}
