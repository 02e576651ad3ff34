using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// A feature's per-reel part whose hooks change nothing: the reel always animates and is never
/// measured again. It keeps what it was made with for the feature that replaces it.
/// </summary>
public abstract class NeutralReelSideExperience(string? machineTag = null, MachineSettings? settings = null, Reel? reel = null, int reelIndex = -1) : ISideExperienceOnReel
{
    public string? MachineTag { get; } = machineTag;

    public MachineSettings? Settings { get; } = settings;

    public Reel? Reel { get; } = reel;

    /// <summary>The reel's index from 0, for parts made with it; -1 otherwise.</summary>
    public int ReelIndex { get; } = reelIndex;

    public virtual void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void OnReelMovementStop(int reelIndex)
    {
    }

    public virtual bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public virtual void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public virtual void HandleStripList(List<Symbol> stripList)
    {
    }

    public virtual void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    public virtual bool shouldRecalculateReelDefinitions(int reelIndex) => false;
}
