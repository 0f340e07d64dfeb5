namespace Vantor.Taliq;

/// <summary>Phase "ChangeLevel": after a first completion the play button moves on to the next level (the mark is
/// cleared); in every case the phase's finish command follows, which gives the menu its input back.</summary>
public sealed class ChangeLevelPhaseLogicSystem : MenuPhaseLogicSystem
{
    public ChangeLevelPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ChangeLevel";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (PlayerManager.instance?.Results is { isLevelCompleted: true } results)
        {
            results.isLevelCompleted = false;
            if (Singleton<BlackboardImpl>.instance is { } blackboard)
                blackboard.transientData.gameplay.isLevelCompleted = false;
            MenuPhases.GameMode?.ChangeLevel();
        }
        MetaGameContextExtension.CreateChangeLevelPhaseFinishCommand(_contexts.metaGame);
    }
}

/// <summary>The play button has moved on: the menu takes input again and the phase "ChangeLevel" finishes.</summary>
public sealed class ChangeLevelFinishedPhaseLogicSystem : MetaGameCommandFinishedSystem
{
    public ChangeLevelFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ChangeLevelPhaseFinish)
    {
    }

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled;

    protected override void OnCommand(MetaGameEntity command) => MenuPhases.GameMode?.EnableInput(true);
}
