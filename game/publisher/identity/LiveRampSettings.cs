namespace Ravelo.LiveRamp;

/// <summary>
/// The identity envelope's fallback configuration id, and the identity-source names under which the partners
/// receive the unified id and the envelope: deployment settings, empty when not configured.
/// </summary>
public sealed class LiveRampSettings : SerializableSettings<LiveRampSettings>
{
    public string ConfigID = "";
    public string UnifiedIdSourceName = "";
    public string LiveRampSourceName = "";
}
