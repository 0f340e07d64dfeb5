namespace Vantor.Korv;

/// <summary>Passes animation triggers to the views' animators; the stage's obstacle hit animation comes last.</summary>
public partial class AnimationFeature : Feature
{
    public AnimationFeature(Contexts contexts, string name) : base(name)
    {
        Add(new AddAnimationSystem(contexts));
        Add(new AddAnimatorSystem(contexts));
        addStageObstacleHitAnimation(contexts);
    }

    /// <summary>The stage area adds its obstacle hit animation system here.</summary>
    partial void addStageObstacleHitAnimation(Contexts contexts);
}
