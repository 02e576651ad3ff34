/*
 * Connects the trigger-cell records attached to result cells with the reel and symbol on screen.
 * HandleResultSymbol does this work for its one reel; the other callbacks are empty or return a
 * constant, so the feature asks nothing more of the reel.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>A reel's part of the reward-on-trigger feature: links each trigger cell's record to the reel and the symbol that show it.</summary>
public sealed class ReelRewardOnTriggerSideExperience(Reel reel) : ISideExperienceOnReel
{
    public Reel m_Reel { get; } = reel ?? throw new ArgumentNullException(nameof(reel));

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        // A null cell gives an empty loop, and a cell without a reward-on-trigger record is left
        // untouched.
        foreach (var record in symbolData?.sideExperiences.OfType<RewardOnTriggerSideExperienceSymbolData>() ?? [])
        {
            // The record is the same object that the series' start record lists in Symbols, so the
            // theme sees what is set here; filling in a copy would leave its references null.
            record.Symbol = symbol;
            record.Reel = m_Reel;
        }
    }

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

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
