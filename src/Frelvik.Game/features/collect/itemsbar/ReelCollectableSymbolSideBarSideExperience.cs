/*
 * Ties a spin's collectable records to the live objects of one reel. HandleResultSymbol does this
 * for each symbol handed to it, while the other ISideExperienceOnReel hooks are empty or return a
 * constant. The bar's animation controller reads the Symbol and Reel written here to place its
 * markers, trails and shots.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// A reel's part of the items bar: a collectable cell shows the picture of the spin's item in
/// place of its own, and its record learns the reel and the symbol that show it.
/// </summary>
public sealed class ReelCollectableSymbolSideBarSideExperience(string machineTag, MachineSettings machineSettings, Reel reel) : ISideExperienceOnReel
{
    public string m_ResourceRequestTag { get; } = machineTag ?? string.Empty;

    public MachineSettings m_MachineSettings { get; } = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));

    public Reel m_Reel { get; } = reel ?? throw new ArgumentNullException(nameof(reel));

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        // A null symbolData, or one with no record of this type, gives an empty loop, so the
        // symbol keeps its own picture.
        foreach (var record in symbolData?.sideExperiences.OfType<CollectableSymbolSideBarSideExperienceSymbolData>() ?? [])
        {
            if (record.type != SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE)
            {
                continue;
            }

            // An empty item name keeps the symbol's own sprite, yet the record is still linked
            // below.
            if (record.CollectableItem.Name.Length > 0)
            {
                symbol.ShowSprite(record.CollectableItem.Name);
            }

            // Without a live Symbol the controller makes no marker, trail or shot for the cell, so
            // this link must be set before the animation runs.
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
