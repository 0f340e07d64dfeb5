using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A shooter: its view resource, sounds and configuration (the shooter configuration row of the same key).</summary>
public class ShooterData : DBDataResource, IEnumeration
{
    public ShooterSoundConfigData? soundConfig = new();
    public ShooterConfig? config = new();

    /// <summary>A deep copy: its own sound configuration and shooter configuration.</summary>
    public ShooterData Clone() => new()
    {
        id = id,
        resourcePath = resourcePath,
        soundConfig = soundConfig?.Clone(),
        config = config?.Clone(),
    };

}
