namespace Platform.Services;

/// <summary>Where a remote value came from.</summary>
public enum RemoteValueSource
{
    Static,
    Default,
    Remote,
}

/// <summary>One remote-configuration value. An absent key reads as the empty text, false and 0.</summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    public static readonly RemoteValue Empty = new("", RemoteValueSource.Static);

    /// <summary>The service's flag reading: "true", "1", "yes", "y" and "on" (any case) are true, anything else false.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "y" or "on";

    public override string ToString() => StringValue;
}
