/*
 * Holds both numbers as plain settable values, without checking either.
 */
namespace Frelvik.Game.SpinEngine.Wins;

public sealed class GambleResult : IGambleResult
{
    public long winAmount { get; set; }

    public long bet { get; set; }
}
