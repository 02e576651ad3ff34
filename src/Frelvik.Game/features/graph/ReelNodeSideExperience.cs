/*
 * Links the logic graph's cell records to what the player sees: the director later puts these same
 * record objects into the win, so a symbol set here reaches the display graph through its current
 * symbol data.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Graph;

/// <summary>The graph-driven feature's part on one reel: gives each cell's node record its on-screen symbol and passes reel stops to the display graph.</summary>
public sealed class ReelNodeSideExperience(SideExperienceDisplayGraph? graph) : ISideExperienceOnReel
{
    public SideExperienceDisplayGraph? m_Graph { get; } = graph;

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        // Takes only the first node record, the same one the director picks for a win; a null cell
        // or one without a record is skipped.
        if (symbolData?.sideExperiences.OfType<NodeSideExperienceSymbolData>().FirstOrDefault() is { } record)
        {
            record.symbol = symbol;
        }
    }

    public void Reset()
    {
    }

    /// <summary>
    /// Without a graph the stop is dropped; with one, the display graph's handler has an empty
    /// body, so no display starts or ends here.
    /// </summary>
    public void OnReelMovementStop(int reelIndex) => m_Graph?.OnReelMovementStop(reelIndex);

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
