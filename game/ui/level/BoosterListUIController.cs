/*
 * Clears the recorded booster choices, then initialises each widget, which may select its booster
 * again when the level gives it. VideoSelect passes a granted booster on to the widget with that
 * id.
 */
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The pre-level boosters of the level info popup, one widget per booster kind. Each initialisation
/// starts with nothing selected.</summary>
public class BoosterListUIController : UIController
{
    public List<BoosterUIController> boosters = new();
    protected bool _canShowFreeBooster;

    public bool canShowFreeBooster
    {
        get => _canShowFreeBooster;
        set => _canShowFreeBooster = value;
    }

    public virtual void SetData(bool canShowFreeBooster) => _canShowFreeBooster = canShowFreeBooster;

    protected override void InitControllers()
    {
        // The reset has to precede the widgets' Init: a free booster selects itself there and
        // records its choice, which a later reset would erase.
        if (Singleton<BlackboardImpl>.instance?.transientData.meta is { } meta)
        {
            meta.useBoosterButterfly = false;
            meta.useBoosterExplosive = false;
            meta.useBoosterMoves = false;
        }
        // This booster's choice is kept in the preferences, not on the blackboard, so it is
        // cleared separately.
        Engine.Current.Preferences.DeleteKey(BoosterUIController.UseMoreInventoryPreference);
        foreach (var booster in boosters)
        {
            if (booster == null)
                continue;
            // Set before Init, which reads it to decide whether the booster is free.
            booster.SetData(_canShowFreeBooster);
            booster.Init(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        foreach (var booster in boosters)
            booster?.Refresh();
    }

    /// <summary>Selects the booster as granted by a video.</summary>
    public virtual void VideoSelect(string boosterId)
    {
        if (string.IsNullOrEmpty(boosterId))
            return;
        // Only the first widget with the id is selected; an unknown id does nothing.
        if (boosters.FirstOrDefault(b => b != null && b.boosterId == boosterId) is { } booster)
            booster.VideoSelect();
    }

    public virtual void ShowInfoMenu() { }
}
