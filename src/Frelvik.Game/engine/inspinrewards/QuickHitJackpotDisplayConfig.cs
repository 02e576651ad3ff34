namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>How a won quick-hit pot is presented.</summary>
public sealed class QuickHitJackpotDisplayConfig
{
    public bool ShouldDisplayJackpotWinScreen = true;
}
