namespace Vantor.Korv;

/// <summary>Phase "InitHUD": issues the HudInitialize command; its twin finishes the phase.</summary>
public sealed class InitHUDPhaseLogicSystem : CommandPhaseLogicSystem
{
    public InitHUDPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "InitHUD";

    protected override void AddCommand(GameEntity entity) => entity.isHudInitialize = true;
}
