using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phase "CharacterShow": signals the character's show and finishes at once; nothing handles the signal, so
/// the system's clean-up consumes every such signal at the end of the frame.
/// </summary>
public sealed class CharacterShowPhaseLogicSystem : PhaseLogicSystem, ICleanupSystem
{
    private readonly IGroup<GameEntity> _shows;

    public CharacterShowPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _shows = contexts.game.GetGroup(GameMatcher.CharacterShow);
    }

    public override string key => "CharacterShow";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.CreateCommand(_contexts.game, e => e.isCharacterShow = true);
        FinishPhase(phaseEntity);
    }

    public void Cleanup()
    {
        foreach (var entity in _shows.GetEntities())
            entity.isConsumed = true;
    }
}
