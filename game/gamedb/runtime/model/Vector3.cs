namespace GameDBLibrary;

/// <summary>A stored vector of 3 floats; text form "x,y,z" (see <see cref="VectorText"/>).</summary>
public sealed class Vector3
{
    public Vector3(float x = 0, float y = 0, float z = 0)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Reads the components from comma-separated text; further parts are ignored.</summary>
    /// <exception cref="FormatException">Fewer than 3 parts, or a part that is not a number.</exception>
    public Vector3(string text)
    {
        var v = VectorText.Parse(text, 3);
        x = v[0];
        y = v[1];
        z = v[2];
    }

    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }

    public override string ToString() => VectorText.Format(x, y, z);
}
