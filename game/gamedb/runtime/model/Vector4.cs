namespace GameDBLibrary;

/// <summary>A stored vector of 4 floats; text form "x,y,z,w" (see <see cref="VectorText"/>).</summary>
public sealed class Vector4
{
    public Vector4(float x = 0, float y = 0, float z = 0, float w = 0)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>Reads the components from comma-separated text; further parts are ignored.</summary>
    /// <exception cref="FormatException">Fewer than 4 parts, or a part that is not a number.</exception>
    public Vector4(string text)
    {
        var v = VectorText.Parse(text, 4);
        x = v[0];
        y = v[1];
        z = v[2];
        w = v[3];
    }

    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }
    public float w { get; set; }

    public override string ToString() => VectorText.Format(x, y, z, w);
}
