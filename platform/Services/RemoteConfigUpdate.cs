namespace Platform.Services;

/// <summary>
/// A real-time update of the remote configuration: the keys whose values changed, or the error that kept the
/// service from learning them (then the keys are empty).
/// </summary>
public sealed record RemoteConfigUpdate(IReadOnlyCollection<string> UpdatedKeys, string? Error = null);
