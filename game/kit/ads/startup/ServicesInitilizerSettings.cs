namespace Ravelo.AdNetworks;

/// <summary>Whether the ads start-up chain starts by itself on the service's first frame.</summary>
public sealed class ServicesInitilizerSettings : SerializableSettings<ServicesInitilizerSettings>
{
    public bool isInitializeAutomatically = true;
}
