/*
 * Fills in a partial hook by adding the stage obstacle hit animation system.
 */
namespace Vantor.Korv;

public partial class AnimationFeature
{
    partial void addStageObstacleHitAnimation(Contexts contexts) => Add(new StageObstacleHitAnimationSystem(contexts));
}
