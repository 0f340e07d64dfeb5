namespace Vantor.Korv;

/// <summary>One direction of a directional tile.</summary>
public class DirectionData
{
}
