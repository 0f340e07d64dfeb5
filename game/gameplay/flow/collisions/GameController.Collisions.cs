/*
 * Fills two partial hooks of the controller with the same systems, in the same order, that
 * CollisionsModule adds for its slots.
 */
namespace Vantor.Korv;

public partial class GameController
{
    partial void addColliderSystems(Feature group, Contexts contexts)
    {
        group.Add(new AddColliderSystem(contexts));
        group.Add(new CollidableSystem(contexts));
    }

    partial void addCollisionProcessSystems(Feature group, Contexts contexts) => group.Add(new CollisionProcessSystem(contexts));
}
