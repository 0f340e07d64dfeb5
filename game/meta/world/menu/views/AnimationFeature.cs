using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>"AnimationSystems": animator triggers fired on the entities' views and animators switched on.</summary>
public sealed class AnimationFeature : Feature
{
    public AnimationFeature(Contexts contexts, string name = "AnimationSystems") : base(name)
    {
        Add(new AddAnimationSystem(contexts));
        Add(new AddAnimatorSystem(contexts));
        Add(new AniamteSystem(contexts));
    }
}
