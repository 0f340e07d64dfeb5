namespace Vantor.Korv;

/// <summary>The boss turn's phases: the check that sends the level into the boss turn, the boss's actions and their end.</summary>
public class BossPhaseFeature : Feature
{
    public const string BossTurn = "TurnBoss";
    public const string DefaultTurn = "TurnDefault";

    public BossPhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new BossCheckPhaseLogicSystem(contexts));
        Add(new BossActionsPhaseLogicSystem(contexts));
        Add(new BossActionsFinishedPhaseLogicSystem(contexts));
    }
}
