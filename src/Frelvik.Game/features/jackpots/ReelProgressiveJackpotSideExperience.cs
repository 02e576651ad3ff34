using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// The reels' part of the progressive symbol swap: a JACKPOT cell shows the sprite its spin's bet
/// picked, and a JACKPOT that falls into a gap during a cascade keeps the last one shown.
/// </summary>
public sealed class ReelProgressiveJackpotSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings)
{
    private const string JackpotSpriteStem = "jackpot";

    /// <summary>The sprite last shown, kept for symbols that drop during a cascade.</summary>
    public string? symbolNameToChangeTo { get; private set; }

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var data in symbolData.sideExperiences)
        {
            if (data is ProgressiveJackpotSideExperienceSymbolData swap && symbol.ShowSprite(swap.NewSymbolName))
            {
                symbolNameToChangeTo = swap.NewSymbolName;
            }
        }
    }

    public override void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
        ArgumentNullException.ThrowIfNull(animationSymbol);
        switch (cascadePosition)
        {
            case eCascadingExperiencePoint.CASCADE_INITIAL:
                HandleResultSymbol(animationSymbol, resultSymbolData);
                break;
            case eCascadingExperiencePoint.CASCADE_DROP:
                if (symbolNameToChangeTo is { Length: > 0 } kept && animationSymbol.spriteName.Contains(JackpotSpriteStem, StringComparison.Ordinal))
                {
                    _ = animationSymbol.ShowSprite(kept);
                }

                break;
        }
    }
}
