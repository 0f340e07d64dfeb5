/*
 * Registers the systems that prepare a level, mostly as a phase system followed by the system that
 * ends the same step. Adding them starts nothing: PhaseStartSystem creates a phase from the id in
 * a start command, and the systems respond to the phases they are meant for. Keep the sequence of
 * the Add calls when inserting a new step.
 */
namespace Vantor.Korv;

/// <summary>The setup phases of a level (board, stage, camera, shooter, conditions, goals), in the game's order.</summary>
public class SetupPhaseFeature : Feature
{
    public SetupPhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new SetupLevelPhaseLogicSystem(contexts));
        Add(new SetupLevelFinishedPhaseLogicSystem(contexts));
        Add(new SetupBoardPhaseLogicSystem(contexts));
        Add(new SetupBoardFinishedPhaseLogicSystem(contexts));
        Add(new SetupNextBoardPhaseLogicSystem(contexts));
        Add(new SetupNextBoardFinishedPhaseLogicSystem(contexts));
        Add(new SetupBoundsPhaseLogicSystem(contexts));
        Add(new SetupBoundsFinishedPhaseLogicSystem(contexts));
        Add(new SetupShooterPhaseLogicSystem(contexts));
        Add(new SetupShooterFinishedPhaseLogicSystem(contexts));
        Add(new SetupCameraPhaseLogicSystem(contexts));
        Add(new SetupCameraFinishedPhaseLogicSystem(contexts));
        Add(new SetupStagePhaseLogicSystem(contexts));
        Add(new SetupStageFinishedPhaseLogicSystem(contexts));
        // Gameplay modules put their boss setup systems into this same feature, so these land
        // after the stage pair and before the character pair.
        GameplayModules.AddSystems(PipelineSlot.BossSetup, this, contexts);
        Add(new SetupCharacterPhaseLogicSystem(contexts));
        Add(new SetupCharacterFinishedPhaseLogicSystem(contexts));
        Add(new CreateConditionsPhaseLogicSystem(contexts));
        Add(new CreateConditionsFinishedPhaseLogicSystem(contexts));
        Add(new InitializeConditionsPhaseLogicSystem(contexts));
        Add(new InitializeConditionsFinishedPhaseLogicSystem(contexts));
        Add(new InitHUDPhaseLogicSystem(contexts));
        Add(new InitHUDFinishedPhaseLogicSystem(contexts));
        // No finishing twin is added here for this step, unlike the pairs above.
        Add(new PreloadEffectsPhaseLogicSystem(contexts));
        Add(new SetupFinishedPhaseLogicSystem(contexts));
    }
}
