using Platform.Core;

namespace Vantor.Korv;

/// <summary>Skeleton of a scene component for new gameplay features; nothing creates it.</summary>
public sealed class Template : Behaviour
{
}
