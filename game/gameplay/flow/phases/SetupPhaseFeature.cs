namespace Vantor.Korv;

/// <summary>The setup phases of a level (board, stage, camera, shooter, conditions, goals), in the game's order.</summary>
public partial class SetupPhaseFeature : Feature
{
    public SetupPhaseFeature(Contexts contexts, string name) : base(name)
    {
    }
}
