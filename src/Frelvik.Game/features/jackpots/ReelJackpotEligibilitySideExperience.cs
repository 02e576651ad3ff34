using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// The reels' part of jackpot eligibility: a JACKPOT symbol landing on a cell marked not eligible,
/// and every JACKPOT of the spinning strip while the last mark said so, shows its greyed-out sprite.
/// </summary>
public sealed class ReelJackpotEligibilitySideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings)
{
    /// <summary>Whether the bet makes the jackpot reachable; a reel starts eligible.</summary>
    public bool isEligible { get; set; } = true;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(symbolData);
        if (symbolData.sideExperiences.LastOrDefault(d => d is JackpotEligibilitySideExperienceSymbolData) is JackpotEligibilitySideExperienceSymbolData mark)
        {
            isEligible = mark.IsEligible;
        }

        if (!isEligible && symbolData.symbolEnum == OddsData.SYMBOLS.JACKPOT)
        {
            symbol.GrayOutSprite();
        }
    }

    public override void HandleStripList(List<Symbol> stripList)
    {
        ArgumentNullException.ThrowIfNull(stripList);
        if (isEligible)
        {
            return;
        }

        foreach (var symbol in stripList)
        {
            if (symbol.symbolIndex == (int)OddsData.SYMBOLS.JACKPOT)
            {
                symbol.GrayOutSprite();
            }
        }
    }
}
