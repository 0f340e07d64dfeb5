using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A shooter: its view resource, sounds and configuration (the shooter configuration row of the same key).</summary>
public class ShooterData : DBDataResource, IEnumeration
{
    public ShooterSoundConfigData? soundConfig = new();
    public ShooterConfig? config = new();

}
