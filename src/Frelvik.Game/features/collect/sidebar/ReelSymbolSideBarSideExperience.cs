using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>A reel's part of the symbol side bar: ties each collected cell's record to the reel symbol that shows it, so the bar flies from exactly that symbol.</summary>
public sealed class ReelSymbolSideBarSideExperience(string machineTag) : ISideExperienceOnReel
{
    /// <summary>The machine tag.</summary>
    public string resourceRequestTag { get; } = machineTag ?? string.Empty;

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<SymbolSideBarSideExperienceData>())
        {
            record.symbol = symbol;
        }
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;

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
}
