using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The unlock sequence of a changed place is over: the place plays "transition" and the sound of its
/// zone, loses its changed mark, the unlocked place is forgotten and its change announced, and the phase "ChangePlace" finishes.</summary>
public sealed class ChangePlaceFinishedPhaseLogicSystem : MetaGameCommandFinishedSystem
{
    public ChangePlaceFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, MetaGameMatcher.PlaceChangeFinish)
    {
    }

    protected override void OnCommand(MetaGameEntity command)
    {
        var place = _contexts.metaGame.placeEntity;
        if (place is null || !place.isChangePlace || !place.hasAnimator || place.animator.instance is not { } animator)
            return;
        animator.SetTrigger(GamePlace.TransitionTrigger);
        place.isChangePlace = false;
        if (place.hasPlace && Singleton<DataManagerImpl>.instance?.GetPlaceData(place.place.id) is { zoneTrigger.Length: > 0 } data)
            Singleton<Common.SoundManagerImpl>.instance?.PlaySound(data.zoneTrigger);
        PlaceUnlock.Clear();
        PlaceUnlock.RaisePlaceChanged();
    }
}
