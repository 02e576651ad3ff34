namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the win-multiplier feature, a block of the machine's feature configuration.</summary>
public sealed class WinMultiplierConfiguration
{
    public bool hasWinMultiplierSideExperience = false;
    public float winMultiplier = 0f;
}
