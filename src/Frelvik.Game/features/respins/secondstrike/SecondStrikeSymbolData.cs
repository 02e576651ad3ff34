using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// The record on a cell marked by a second strike; the reel part fills <see cref="symbol"/> with
/// the on-screen symbol when the reel shows the result.
/// </summary>
public sealed class SecondStrikeSymbolData(bool is_placed_symbol) : ISideExperienceSymbolData
{
    /// <summary>The cell takes the struck symbol in the replay.</summary>
    public bool isPlacedSymbol { get; set; } = is_placed_symbol;

    /// <summary>The cell's on-screen symbol; empty until the reel shows the result.</summary>
    public Symbol? symbol { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.SECOND_STRIKE_DATA;
}
