/*
 * Links the timed challenge's cell records to the symbols on the reels, so that code holding a
 * record can reach the symbol shown for it. HandleResultSymbol does all the work; the other hooks
 * are empty or give a fixed answer.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>The per-reel part of the timed challenge: hands each collected cell's record the symbol the reel shows.</summary>
public sealed class ReelTimedChallengeSideExperience : ISideExperienceOnReel
{
    /// <summary>
    /// A null cell is passed over, and so are other features' records, which OfType filters out.
    /// Each matching record gets the same symbol, and a later call for the cell replaces it.
    /// </summary>
    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        foreach (var record in symbolData?.sideExperiences.OfType<TimedChallengeSideExperienceSymbolData>() ?? [])
        {
            record.symbol = symbol;
        }
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;
}
