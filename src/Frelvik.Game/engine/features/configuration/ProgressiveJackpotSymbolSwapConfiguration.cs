namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the progressive-jackpot symbol feature of cascade machines.</summary>
public sealed class ProgressiveJackpotSymbolSwapConfiguration
{
    public bool hasProgressiveJackpotSymbolSwapExperience;
}
