/*
 * Builds one feature out of phase logic systems by adding them in a fixed order at construction;
 * it holds no phase logic of its own. Which phase runs is not decided here: a system derived from
 * PhaseLogicSystem reacts only when an activated phase entity carries its key. A phase that hands
 * its work to a command stays open until something such as a CommandFinishedPhaseLogicSystem
 * finishes it, which is why many entries come in pairs.
 */
namespace Vantor.Korv;

/// <summary>The phases of the shot cycle, presentation, end of level and turn outcome checks, in the game's order.</summary>
public class CorePhaseFeature : Feature
{
    /// <summary>
    /// A new phase needs a system whose key equals its id exactly; without one, no PhaseLogicSystem
    /// answers its activation and the phase stays open.
    /// </summary>
    public CorePhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new ShowTileCollectorZonePhaseLogicSystem(contexts));
        Add(new ShowTileCollectorZoneFinishedPhaseLogicSystem(contexts));
        Add(new ShowStageObstaclesPhaseLogicSystem(contexts));
        Add(new ShowStageObstaclesFinishedPhaseLogicSystem(contexts));
        Add(new ShowGoalsPhaseLogicSystem(contexts));
        Add(new ShowGoalsFinishedPhaseLogicSystem(contexts));
        Add(new CharacterShowPhaseLogicSystem(contexts));
        Add(new ShooterShowPhaseLogicSystem(contexts));
        Add(new ShowShooterFinishedPhaseLogicSystem(contexts));
        Add(new ShooterHidePhaseLogicSystem(contexts));
        Add(new ShowButterflyBoosterPhaseLogicSystem(contexts));
        Add(new ShowButterflyBoosterFinishedPhaseLogicSystem(contexts));
        Add(new ShowExplosiveBoosterPhaseLogicSystem(contexts));
        Add(new ShowExplosiveBoosterFinishedPhaseLogicSystem(contexts));
        Add(new ShowMovesBoosterPhaseLogicSystem(contexts));
        Add(new ShowMovesBoosterFinishedPhaseLogicSystem(contexts));
        // Modules receive this feature and add their own systems at this point, so those sit after
        // the booster phases and before the tutorial phases; moving the call moves them all.
        GameplayModules.AddSystems(PipelineSlot.Stories, this, contexts);
        Add(new ShowLevelTutorialPhaseLogicSystem(contexts));
        Add(new ShowLevelTutorialFinishedPhaseLogicSystem(contexts));
        Add(new FreePowerUpPhaseLogicSystem(contexts));
        Add(new WaitForMovePhaseLogicSystem(contexts));
        Add(new MovePhaseLogicSystem(contexts));
        Add(new MoveFinishedPhaseLogicSystem(contexts));
        Add(new FindIsolatedIslandPhaseLogicSystem(contexts));
        Add(new BoardPopulatingPhaseLogicSystem(contexts));
        Add(new BoardPopulatingFinishedPhaseLogicSystem(contexts));
        Add(new BoardTravellingPhaseLogicSystem(contexts));
        Add(new BoardTravellingFinishedPhaseLogicSystem(contexts));
        Add(new BoardMovePhaseLogicSystem(contexts));
        Add(new BoardMoveFinishedPhaseLogicSystem(contexts));
        Add(new BoardMoveNoDelayPhaseLogicSystem(contexts));
        Add(new BoardMoveNoDelayFinishedPhaseLogicSystem(contexts));
        Add(new BoardElementSyncPhaseLogicSystem(contexts));
        Add(new SpecialActionsPhaseLogicSystem(contexts));
        Add(new CheckShooterBallsPhaseLogicSystem(contexts));
        Add(new EnemyLosePhaseLogicSystem(contexts));
        Add(new EnemyWinPhaseLogicSystem(contexts));
        // Needs no finished system: it creates the stop command and the phase finish command in
        // the same OnPhase call, so the phase does not wait for the stop to be handled.
        Add(new GameModeStopPhaseLogicSystem(contexts));
        Add(new InputDisablePhaseLogicSystem(contexts));
        Add(new InputEnablePhaseLogicSystem(contexts));
        Add(new MissionCountPhaseLogicSystem(contexts));
        Add(new WinCheckPhaseLogicSystem(contexts));
        Add(new LoseCheckPhaseLogicSystem(contexts));
        Add(new CheckMultiBoardPhaseLogicSystem(contexts));
        Add(new ContinueLosePhaseLogicSystem(contexts));
        Add(new ContinueLoseFinishPhaseLogicSystem(contexts));
        Add(new WinPhaseLogicSystem(contexts));
        Add(new LosePhaseLogicSystem(contexts));
        Add(new YouDidItPhaseLogicSystem(contexts));
        Add(new YouDidItFinishedPhaseLogicSystem(contexts));
        Add(new PartyTimePhaseLogicSystem(contexts));
        Add(new PartyTimeFinishedPhaseLogicSystem(contexts));
        Add(new WaitStageTilesPhaseLogicSystem(contexts));
    }
}
