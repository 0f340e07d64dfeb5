namespace Vantor.Korv;

/// <summary>Gameplay service over the physics world (casts, overlaps).</summary>
public interface IPhysicsService
{
}
