using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Jackpot switches and timings of a machine: the standard jackpot, its rise and peek, and the other jackpot kinds.</summary>
public sealed class JackpotConfiguration
{
    public bool forceHideJackpot;
    public bool hasJackpot;
    public bool hasProgressiveJackpots;
    public bool hasQuickHitJackpot;
    public bool shouldPeekJackpot = true;
    public bool shouldDisableBigWinOnJackpot;
    public float jackpotWinScreenDelay = 2f;
    public QuickHitJackpotConfiguration? quickHitJackpotConfig;
    public ProgressiveJackpotConfiguration? progressiveJackpotConfig;
    public int initialJackpot;
    public bool hasBetDependentJackpot;
    public BetDependentJackpotConfiguration? betDependentJackpotConfig;
    public float jackpotPeekIntervalSeconds;
    public float jackpotRiseIntervalSeconds;
    public int jackpotRisePerTick;
}
