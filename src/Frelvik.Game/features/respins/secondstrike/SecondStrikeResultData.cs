using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// The record of a spin that drew for a second strike: the struck symbol type (−1 when the draw
/// lost), the marked cells' records in the order they were marked and the spin's other winning types.
/// </summary>
public sealed class SecondStrikeResultData(int winningSymbol, SecondStrikeSymbolData[] symbolData, int[] otherSymbols) : ISideExperienceResultData
{
    public int winningSymbol { get; } = winningSymbol;

    public SecondStrikeSymbolData[] symbolData { get; } = symbolData ?? [];

    public int[] otherSymbols { get; } = otherSymbols ?? [];

    /// <summary>The draw struck: the next spin replays the grid with the marked cells turned.</summary>
    public bool isStrike => winningSymbol != SecondStrikeSideExperience.LOSING_SYMBOL_TYPE;

    public SideExperienceDataType type => SideExperienceDataType.SECOND_STRIKE_DATA;
}
