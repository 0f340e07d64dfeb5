using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>Phase "ChangePlace": a place just unlocked plays its unlock sequence behind the place-unlocked popup,
/// whose Continue ends it; any other place ends the phase through the same finish command at once. Without a
/// place on show the menu's turn stops here (logged).</summary>
public sealed class ChangePlacePhaseLogicSystem : MenuPhaseLogicSystem
{
    public ChangePlacePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ChangePlace";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var place = _contexts.metaGame.placeEntity;
        if (place is null)
        {
            Debug.LogError("[CHANGEPLACEPHASE] There are no place to load");
            return;
        }
        if (!place.isChangePlace)
        {
            PlaceMetaGameContextExtension.ChangePlaceFinished(_contexts.metaGame);
            return;
        }
        MenuPhases.GameMode?.EnableInput(true);
        if (Singleton<PopUpManagerImpl>.instance is { } popUps && popUps.HasPopUp(PopUpType.PlaceUnlocked))
            ZoneUnlockPopUpLayout.Row.Show(true, true);
        else
        {
            Debug.Log(LogTag + " There is no " + PopUpType.PlaceUnlocked + " popup to show.");
            PlaceMetaGameContextExtension.ChangePlaceFinished(_contexts.metaGame);
        }
    }
}
