namespace Vantor.Taliq;

/// <summary>Marks a field that the local save carries but the cloud copy leaves out (the owner ids).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalOnlyAttribute : Attribute
{
}
