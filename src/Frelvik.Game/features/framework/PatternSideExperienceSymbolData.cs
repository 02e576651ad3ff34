using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The record a feature puts on a cell it touches during the spin. The feature sets its own facts
/// when it marks the cell; the feature's per-reel part fills <see cref="symbol"/> and <see cref="reel"/>
/// when the reel shows the result, so the displayer can reach the symbol on screen.
/// </summary>
public abstract class PatternSideExperienceSymbolData(SideExperienceDataType type) : ISideExperienceSymbolData
{
    public SideExperienceDataType type { get; } = type;

    /// <summary>The on-screen symbol of the cell; empty until the reel shows the result.</summary>
    public Symbol? symbol { get; set; }

    /// <summary>The reel that shows the cell; empty until the reel shows the result.</summary>
    public Reel? reel { get; set; }
}
