namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A quick-hit pot that pays bet × <see cref="betMultiplier"/> when <see cref="hasBetMultiplier"/> is set.</summary>
public sealed class QuickHitJackpotBetMultiplierConfig
{
    public bool hasBetMultiplier;

    public int betMultiplier;
}
