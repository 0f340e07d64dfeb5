namespace Platform.Hex;

/// <summary>Cube coordinates of a hex cell; X + Y + Z is always 0.</summary>
public readonly record struct CubePoint(int X, int Y, int Z)
{
    public override string ToString() => "(" + X + ", " + Y + ", " + Z + ")";
}
