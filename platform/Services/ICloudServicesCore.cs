namespace Platform.Services;

/// <summary>The answer of the cloud-services SDK's dependency check.</summary>
public enum CloudDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavilableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>The cloud-services SDK's core: its dependency check, which must pass before any cloud service is used.</summary>
public interface ICloudServicesCore
{
    Task<CloudDependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>The offline core: every check answers <see cref="Status"/> (available unless a test says otherwise).</summary>
public sealed class LocalCloudServicesCore : ICloudServicesCore
{
    public Queue<CloudDependencyStatus> Answers { get; } = new();

    public CloudDependencyStatus Status { get; set; } = CloudDependencyStatus.Available;

    public int Checks { get; private set; }

    public Task<CloudDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return Task.FromResult(Answers.Count > 0 ? Answers.Dequeue() : Status);
    }
}
