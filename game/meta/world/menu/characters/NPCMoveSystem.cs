namespace Vantor.Taliq;

/// <summary>Retires a character-move command; characters are not moved yet.</summary>
public sealed class NPCMoveSystem : ItemCommandSystem
{
    public NPCMoveSystem(Contexts contexts) : base(contexts, MetaGameMatcher.NPCMove) { }

    protected override void OnCommand(MetaGameEntity command) { }
}
