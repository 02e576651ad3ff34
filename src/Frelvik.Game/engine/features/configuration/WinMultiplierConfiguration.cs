namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the win-multiplier feature.</summary>
public sealed class WinMultiplierConfiguration
{
    public bool hasWinMultiplierSideExperience;
    public float winMultiplier = 0.1f;
}
