using System.Numerics;

namespace Vantor.Korv;

/// <summary>One direction of a directional tile; <see cref="directionAngle"/> in degrees.</summary>
public class DirectionData : IEnumeration
{
    public string id = "";
    public Vector2 direction;
    public float directionAngle;

    public DirectionData Clone() => new() { id = id, direction = direction, directionAngle = directionAngle };

}
