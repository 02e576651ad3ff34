namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A machine's quick-hit jackpot settings: how often the pots rise, and the pots.</summary>
public sealed class QuickHitJackpotConfiguration
{
    public float jackpotRiseIntervalSeconds = 0.25f;
    public List<QuickHitJackpotParams> quickHitJackpots = [];
}
