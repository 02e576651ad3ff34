namespace Frelvik.Game.Features.InSpinRewards;

// least form: the array quickHitJackpots of QuickHitJackpotParams is missing.

/// <summary>Rise interval and jackpot parameters of a machine's quick-hit jackpots.</summary>
public sealed class QuickHitJackpotConfiguration
{
    public float jackpotRiseIntervalSeconds;
}
