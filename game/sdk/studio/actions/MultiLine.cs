namespace OndrelSDK.Attributes;

/// <summary>Marks a text setting that authoring tools edit on several lines.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MultiLine : Attribute
{
}
