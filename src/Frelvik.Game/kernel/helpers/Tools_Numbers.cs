namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>
    /// Rounds <paramref name="number"/> up to the next multiple of 10^<paramref name="numberOfDigits"/>;
    /// a multiple stays as it is (the remainder keeps the sign of the number).
    /// </summary>
    public static double RoundupLastDigits(double number, int numberOfDigits)
    {
        var step = (double)(long)Math.Pow(10, numberOfDigits);
        var remainder = number % step;
        // number − remainder is an exact multiple, so the sum is one too (number + step − remainder may fall just short).
        return remainder == 0 ? number : number - remainder + step;
    }
}
