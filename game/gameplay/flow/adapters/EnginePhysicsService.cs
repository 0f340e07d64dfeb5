namespace Vantor.Korv;

/// <summary>The physics service over the engine's physics world.</summary>
public partial class EnginePhysicsService : IPhysicsService
{
}
