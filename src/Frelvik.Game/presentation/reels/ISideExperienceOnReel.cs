using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>The per-reel part of a machine feature; each hook may change the symbols and lists it is given.</summary>
public interface ISideExperienceOnReel
{
    void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData);

    void Reset();

    /// <summary><paramref name="reelIndex"/> is the reel's number, counted from 1.</summary>
    void OnReelMovementStop(int reelIndex);

    bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex);

    void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult);

    void HandleStripList(List<Symbol> stripList);

    void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition);

    bool shouldRecalculateReelDefinitions(int reelIndex);
}
