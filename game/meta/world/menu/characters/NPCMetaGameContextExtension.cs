using System.Numerics;

namespace Vantor.Taliq;

/// <summary>The creators of the menu's characters. No character walks the places yet: each makes a bare entity.</summary>
public static class NPCMetaGameContextExtension
{
    public static MetaGameEntity CreateNPCEntity(MetaGameContext context) => context.CreateEntity();

    public static MetaGameEntity InitializeNPC(MetaGameContext context) => context.CreateEntity();

    public static MetaGameEntity CreateNPCMovement(MetaGameContext context, Vector3 target, float velocity) => context.CreateEntity();
}
