namespace Vantor.Korv;

/// <summary>Phase "YouDidIt": the level's "you did it" moment; its twin finishes the phase.</summary>
public sealed class YouDidItPhaseLogicSystem : CommandPhaseLogicSystem
{
    public YouDidItPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "YouDidIt";

    protected override void AddCommand(GameEntity entity) => entity.isYouDidIt = true;
}
