namespace Tests.framework.UI;

/// <summary>Tests that listen to the framework's process-wide notifications run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkStatics
{
    public const string Name = "FrameworkStatics";
}
