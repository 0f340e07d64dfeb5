namespace Tests.kit;

/// <summary>
/// The kit's services keep some process-wide state (settings, reachability), as the kit does in the game;
/// its tests therefore run one at a time and never beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class KitCollection
{
    public const string Name = "Kit services";
}
