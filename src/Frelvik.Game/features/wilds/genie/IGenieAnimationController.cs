using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>A machine theme's genie: the sequence that turns the genie's cells into wilds on the reels.</summary>
public interface IGenieAnimationController
{
    /// <summary>Receives the machine's settings and puts the genie's pieces at rest, before any sequence.</summary>
    void SetupGenie(MachineSettings machineSettings);

    /// <summary>
    /// Plays the genie over the reels, turning each symbol of <paramref name="symbolsList"/> into a
    /// wild while every symbol of <paramref name="allSymbolsList"/> stands in front of the darkened
    /// screen; calls <paramref name="onCompletion"/> once when the wilds stand.
    /// </summary>
    void RunGenieAnimation(List<Symbol> symbolsList, List<Symbol> allSymbolsList, Action onCompletion);
}
