namespace OndrelSDK.References;

/// <summary>Common base of the references: a setting that holds either a constant or a shared variable.</summary>
[Serializable]
public abstract class BaseReference
{
}
