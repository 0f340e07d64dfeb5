namespace Vantor.Taliq;

/// <summary>Phase "PlaceInit": the menu's input goes off and the place systems are asked to show the player's
/// current place (a place that the level just won has opened waits for its unlock sequence); the phase finishes
/// once they have taken the request.</summary>
public sealed class PlaceInitializationPhaseLogicSystem : MenuPhaseLogicSystem
{
    public PlaceInitializationPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "PlaceInit";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        MenuPhases.GameMode?.EnableInput(false);
        PlaceUnlock.CheckLevelCompleted();
        _contexts.metaGame.CreateEntity().isPlaceInitialize = true;
    }
}
