using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Phase "TutorialMetagameCheck": the menu has no tutorial of its own to check, so its signal is raised and
/// lowered at once and the finish system ends the phase.</summary>
public sealed class TutorialCheckPhaseLogicSystem : MenuPhaseLogicSystem
{
    public TutorialCheckPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "TutorialMetagameCheck";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var entity = _contexts.metaGame.CreateEntity();
        entity.isTutorialChecker = true;
        entity.isTutorialChecker = false;
    }
}
