namespace Vantor.Korv;

/// <summary>Phase "SetupCharacter": issues the CharacterInitialize command; its twin finishes the phase.</summary>
public sealed class SetupCharacterPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupCharacterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupCharacter";

    protected override void AddCommand(GameEntity entity) => entity.isCharacterInitialize = true;
}
