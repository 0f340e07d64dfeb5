namespace Vantor.Korv;

/// <summary>A path a tile follows.</summary>
public class FollowPathData
{
}
