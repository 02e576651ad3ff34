namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>How a won quick-hit pot is presented.</summary>
public sealed record QuickHitJackpotDisplayConfig
{
    public bool ShouldDisplayJackpotWinScreen { get; init; } = true;
}
