using System.Collections;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>A machine theme's look of the symbols-to-wild feature.</summary>
public interface ISymbolsToWildSideExperienceAnimationController
{
    /// <summary>Receives the machine's settings before any other call.</summary>
    void Setup(MachineSettings settings);

    /// <summary>At every spin and follow-up spin start; runs on its own, nobody waits for it.</summary>
    IEnumerator OnSpinStart();

    /// <summary>Shows the turned cells before the line wins; the win stays open until it ends.</summary>
    IEnumerator OnSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed);

    /// <summary>The closing look before the spin ends; the win stays open until it ends.</summary>
    IEnumerator OnBeforeSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed);
}
