namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the progressive-jackpot symbol feature of cascade machines, a block of the machine's feature configuration.</summary>
public sealed class ProgressiveJackpotSymbolSwapConfiguration
{
    public bool hasProgressiveJackpotSymbolSwapExperience = false;
}
