namespace OndrelSDK.MathUtils;

/// <summary>(a·x + b)^c + d of an integer argument, truncated toward zero.</summary>
public sealed class FormulaCalculator
{
    private readonly float a;
    private readonly float b;
    private readonly float c;
    private readonly float d;

    public FormulaCalculator(float a, float b, float c, float d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    public FormulaCalculator(FormulaCoefs coefs) : this(coefs.A, coefs.B, coefs.C, coefs.D) { }

    /// <summary>
    /// The formula's value. A result that is not a number or lies outside the 32-bit range (a negative base with a
    /// fractional power, an overflowing power) fails with an <see cref="OverflowException"/> instead of wrapping.
    /// </summary>
    public int Calculate(int x)
    {
        float baseValue = a * (float)x + b;
        double p = Math.Pow(baseValue, c);
        double s = p + d;
        double t = Math.Truncate(s);
        if (double.IsNaN(t) || t < int.MinValue || t > int.MaxValue)
            throw new OverflowException($"[FormulaCalculator] ({a}·{x} + {b})^{c} + {d} is {s}, outside the 32-bit range.");
        return (int)t;
    }
}
