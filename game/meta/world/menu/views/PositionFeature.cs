using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>"PositionSystems": movable entities move on each tick, and views follow their entities' positions.</summary>
public sealed class PositionFeature : Feature
{
    public PositionFeature(Contexts contexts, string name = "PositionSystems") : base(name)
    {
        Add(new MoveSystem(contexts));
        Add(new UpdatePositionSystem(contexts));
    }
}
