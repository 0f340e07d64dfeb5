using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The stage of a chain of levels: the one standing is activated again; only without one is a new stage
/// made (at the level's stage position, leaving out the level's win conditions).</summary>
public sealed class InfiniteStageCreateSystem : StageCreateSystem
{
    public InfiniteStageCreateSystem(Contexts contexts) : base(contexts) { }

    protected override bool IgnoreWinCondition => true;
}
