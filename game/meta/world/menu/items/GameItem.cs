using System.Numerics;
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The view of one item inside a place object. The place lays its items out: an item's position is read (it is
/// where the item entity stands) but never written through the view. A tap opens the item popup of the scene
/// on this item. Main thread only.
/// </summary>
public class GameItem : EngineViewController, IViewController
{
    public string itemId = "";
    /// <summary>The effect shown when the item has just been given to the player.</summary>
    public GameObject? newItemParticle;
    /// <summary>The scene's item popup; found in the scene on the first tap when unset.</summary>
    public PlaceItemUIPopUpController? popUp;

    Vector3 IViewController.Position { get => Position; set { } }

    /// <summary>Brings the item into the menu world: an item-initialise command for this view.</summary>
    public virtual void Activate(bool newItem)
    {
        ItemMetaGameContextExtension.CreateItemInitialize(Contexts.sharedInstance.metaGame, itemId, Transform.Position, this);
        if (newItem && newItemParticle != null)
        {
            newItemParticle.SetActive(false);
            newItemParticle.SetActive(true);
        }
    }

    public void Clicked()
    {
        if (popUp == null)
            popUp = GameObject.FindObjectOfType<PlaceItemUIPopUpController>(includeInactive: true);
        if (popUp == null)
            return;
        popUp.SetItem(itemId, GameObject);
        // Through the popup manager, so the menu and the back key know a popup is open.
        if (PopUpManagerImpl.Current is { } manager)
            manager.ShowScenePopUp(popUp);
        else
            popUp.Show();
    }
}
