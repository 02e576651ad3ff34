namespace Frelvik.Game.Features.InSpinRewards;

// least form: the array progressiveJackpots of ProgressiveJackpotParams is missing.

/// <summary>Parameters of a machine's bronze, silver and gold progressive jackpots.</summary>
public sealed class ProgressiveJackpotConfiguration
{
    public bool hasProgressiveJackpot;
    public bool showJackpotOnBetChange;
    public float jackpotRiseIntervalSeconds;
    public bool hasBetMultiplier;
    public bool multiPotProgressiveJackpot;
    public bool hasJackpotDependantOdds;
    public float betPercentToAllocateToJackpots;
}
