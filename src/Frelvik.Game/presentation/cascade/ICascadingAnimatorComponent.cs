using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// Moves the symbols of one cascade step: the full drop-in of a spin's first step, or the collapse and refill of every
/// further step. One per machine view, chosen by the machine's cascade type.
/// </summary>
public interface ICascadingAnimatorComponent
{
    /// <summary>Time scale of every delay and fall of the following calls: 1 at normal speed, less at quick speed.</summary>
    float setDelayFactor { set; }

    /// <summary>The tag under which pooled symbols, templates and sounds are looked up (the machine tag).</summary>
    void setResourceRequestTag(string resourceRequestTag);

    /// <summary>
    /// Drops the whole grid in. The reels already show the step's grid; <paramref name="onSymbolStopped"/> hears each
    /// landing cell's own reel symbol and <paramref name="OnComplete"/> runs once when the drop-in is over.
    /// </summary>
    void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete);

    /// <summary>
    /// Animates the step from the grid the reels show (the previous step's) to the next step's grid;
    /// <paramref name="OnComplete"/> runs once when it is over, before the caller loads the new grid.
    /// </summary>
    void CascadeCollapsingSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult previouspSpinResult, ISpinResult nextSpinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete);
}
