/*
 * Clamps, interpolates and grows numbers level by level, where each level builds on the previous
 * result and a level of zero or less returns the base value.
 */
namespace Ravelo;

public static class MathfExt
{
    public static int Clamp(int value, int min, int max) => value < min ? min : value < max ? value : max;
    public static double Clamp(double value, double min, double max) => value < min ? min : value > max ? max : value;
    public static decimal Clamp(decimal value, decimal min, decimal max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// f is not clamped: values outside 0 to 1 run past a or b.
    /// </summary>
    public static double Lerp(double a, double b, double f) => (b - a) * f + a;
    public static decimal Lerp(decimal a, decimal b, decimal f) => a + f * (b - a);

    public static decimal Grow(decimal baseValue, int level, decimal coefficient)
    {
        for (int i = 0; i < level; i++)
        {
            var step = baseValue * coefficient - baseValue;
            // Adds at least 1 per level: 10 at 1.05 would gain 0.5, so it goes to 11, then 12.
            if (step < 1) step = 1;
            baseValue += step;
        }
        return baseValue;
    }

    public static int Grow(int baseValue, int level, float coefficient)
    {
        for (int i = 0; i < level; i++)
            baseValue = (int)MathF.Ceiling(baseValue * coefficient);
        return baseValue;
    }

    public static double Grow(double baseValue, int level, double coefficient, bool isMoreThanOne)
    {
        for (int i = 0; i < level; i++)
        {
            var step = baseValue * coefficient - baseValue;
            if (isMoreThanOne && step < 1) step = 1;
            baseValue += step;
        }
        return baseValue;
    }
}
