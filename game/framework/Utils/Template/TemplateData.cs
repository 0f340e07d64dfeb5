namespace Vantor.Korv;

/// <summary>Skeleton of a data record for new gameplay features; nothing creates it.</summary>
public sealed class TemplateData
{
}
