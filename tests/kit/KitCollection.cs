namespace Tests.kit;

/// <summary>
/// The kit's services answer from worker threads, and these tests wait for them a bounded number of real-time
/// frames; they run one at a time and never beside other tests, so a busy machine cannot starve those workers.
/// (The kit's state itself is kept per engine.)
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class KitCollection
{
    public const string Name = "Kit services";
}
