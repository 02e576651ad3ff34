namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// The quadratic eases in double precision, for values too large for a float's 7 digits (balances
/// and scores): t the elapsed time, b the start, c the change, d the duration. At t = d each lands
/// exactly on b + c.
/// </summary>
public static class GoEaseQuadraticDouble
{
    /// <summary>c × (t/d)² + b: slow start.</summary>
    public static double EaseIn(double t, double b, double c, double d)
    {
        var u = t / d;
        return (c * u * u) + b;
    }

    /// <summary>−c × (t/d) × (t/d − 2) + b: slow end.</summary>
    public static double EaseOut(double t, double b, double c, double d)
    {
        var u = t / d;
        return (-c * u * (u - 2)) + b;
    }

    /// <summary>Ease-in over the first half and ease-out over the second.</summary>
    public static double EaseInOut(double t, double b, double c, double d)
    {
        var u = t / (d / 2);
        return u < 1 ? (c / 2 * u * u) + b : (-c / 2 * (((u - 1) * (u - 3)) - 1)) + b;
    }
}
