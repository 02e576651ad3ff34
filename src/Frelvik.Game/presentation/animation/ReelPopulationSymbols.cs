using Frelvik.Game.Presentation.Symbols;

namespace Frelvik.Game.Presentation.Animation;

/// <summary>
/// The drum symbols of one reel in drum order, for the custom spin animator. A record set in code:
/// a template copied into the scene would keep the template's symbols here, so content lists the
/// drums themselves (<see cref="CustomSpinAnimator.m_SymbolStrip"/>) instead.
/// </summary>
public sealed class ReelPopulationSymbols
{
    public List<Symbol> symbolList = [];
}
