/*
 * Contract through which systems drive a view's body without knowing the engine component;
 * CollidableSystem switches physics and collision together through it, though they are separate
 * calls.
 */
using System.Numerics;
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>The physics body of one entity view.</summary>
public interface IPhysicsController
{
    Entity? IEntity { get; set; }
    bool IsCollidable { get; set; }
    bool IsLanded { get; set; }

    void Pause(bool pause);

    void ActivatePhysics(bool activate);

    void ActivateCollision(bool activate);

    void ChangeLayer(string newLayer);

    void ApplyForce(Vector3 force, ForceMode forceMode);

    void UseGravity(bool activate);
}
