namespace GameDBLibrary;

/// <summary>A stored vector of 2 floats; text form "x,y" (see <see cref="VectorText"/>).</summary>
public sealed class Vector2
{
    public Vector2(float x = 0, float y = 0)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Reads the components from comma-separated text; further parts are ignored.</summary>
    /// <exception cref="FormatException">Fewer than 2 parts, or a part that is not a number.</exception>
    public Vector2(string text)
    {
        var v = VectorText.Parse(text, 2);
        x = v[0];
        y = v[1];
    }

    public float x { get; set; }
    public float y { get; set; }

    public override string ToString() => VectorText.Format(x, y);
}
