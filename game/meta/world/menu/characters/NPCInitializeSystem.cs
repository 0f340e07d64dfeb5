namespace Vantor.Taliq;

/// <summary>Retires a character-initialise command; characters are not shown yet.</summary>
public sealed class NPCInitializeSystem : ItemCommandSystem
{
    public NPCInitializeSystem(Contexts contexts) : base(contexts, MetaGameMatcher.NPCInitialize) { }

    protected override void OnCommand(MetaGameEntity command) { }
}
