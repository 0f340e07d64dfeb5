namespace Vantor.Korv;

/// <summary>Passes animation triggers to the views' animators; the stage's obstacle hit animation comes last.</summary>
public class AnimationFeature : Feature
{
    public AnimationFeature(Contexts contexts, string name) : base(name)
    {
        Add(new AddAnimationSystem(contexts));
        Add(new AddAnimatorSystem(contexts));
        GameplayModules.AddSystems(PipelineSlot.StageObstacleHitAnimation, this, contexts);
    }
}
