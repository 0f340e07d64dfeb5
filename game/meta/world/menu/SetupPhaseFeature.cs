/*
 * Gathers the systems that carry out the menu's phases into one feature, handing each the same
 * Contexts so that they share one set of entity worlds.
 */
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Which system serves which menu phase, in the menu's order.
/// </summary>
public class SetupPhaseFeature : Feature
{
    public SetupPhaseFeature(Contexts contexts, string name) : base(name)
    {
        // Where a phase has a separate finish system, that system is added after the one that
        // begins the phase, as here with place initialization. Systems run in the order they are
        // added, so a new one belongs at its place in the sequence, not simply at the end.
        Add(new PlaceInitializationPhaseLogicSystem(contexts));
        Add(new PlaceInitializationFinishPhaseLogicSystem(contexts));
        Add(new ChangePlacePhaseLogicSystem(contexts));
        Add(new ChangePlaceFinishedPhaseLogicSystem(contexts));
        Add(new InitHomePhaseLogicSystem(contexts));
        Add(new AddStarsPhaseLogicSystem(contexts));
        Add(new AddStarsFinishedPhaseLogicSystem(contexts));
        Add(new ShowStoryPhaseLogicSystem(contexts));
        Add(new ShowStoryFinishedPhaseLogicSystem(contexts));
        Add(new ShowCharacterPhaseLogicSystem(contexts));
        Add(new ShowCharacterFinishedPhaseLogicSystem(contexts));
        Add(new ChangeLevelPhaseLogicSystem(contexts));
        Add(new ChangeLevelFinishedPhaseLogicSystem(contexts));
        Add(new RateAppPhaseLogicSystem(contexts));
        Add(new OpenSagaPhaseLogicSystem(contexts));
        Add(new WhatsNewPhaseLogicSystem(contexts));
        Add(new EventShowPhaseLogicSystem(contexts));
        Add(new ShowTarnelTextPhaseLogicSystem(contexts));
        Add(new SpecialOfferPhaseLogicSystem(contexts));
        Add(new OpenStarEventPhaseLogicSystem(contexts));
        Add(new ResetBlackboardPhaseLogicSystem(contexts));
        Add(new ShowSagaMapSystem(contexts));
        Add(new MissionCheckPhaseLogicSystem(contexts));
        // Sits between the mission check phase and its finish, so within one pass the checker runs
        // after the first and before the second.
        Add(new MissionCheckerSystem(contexts));
        Add(new MissionCheckFinishPhaseLogicSystem(contexts));
        Add(new RewardsCheckPhaseLogicSystem(contexts));
        Add(new RewardsCheckFinishPhaseLogicSystem(contexts));
        Add(new TutorialCheckPhaseLogicSystem(contexts));
        Add(new TutorialCheckFinishPhaseLogicSystem(contexts));
    }
}
