namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A machine's progressive jackpot settings: its switches, its bet share and its pots.</summary>
public sealed class ProgressiveJackpotConfiguration
{
    public bool hasProgressiveJackpot;
    public bool showJackpotOnBetChange;
    public float jackpotRiseIntervalSeconds;
    public bool hasBetMultiplier;
    public bool multiPotProgressiveJackpot;
    public bool hasJackpotDependantOdds;
    public float betPercentToAllocateToJackpots;
    public List<ProgressiveJackpotParams> progressiveJackpots = [];
}
