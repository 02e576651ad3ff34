using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The medusa's win: either the petrification of a spin (its cell records) or the trail's step
/// (its record), never both. Its amount is the spin's feature total; the displayer hands back 0.
/// </summary>
public sealed class MedusaSideExperienceWin : IWin, ISideExperienceWin
{
    public MedusaSideExperienceWin(long winAmount, IEnumerable<MedusaSideExperienceSymbolData> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        this.winAmount = winAmount;
        symbolsSideExperienceData = [.. symbols];
    }

    public MedusaSideExperienceWin(long winAmount, MedusaSideExperienceResultData medusaData)
    {
        this.winAmount = winAmount;
        this.medusaData = medusaData ?? throw new ArgumentNullException(nameof(medusaData));
    }

    public long winAmount { get; }

    public List<MedusaSideExperienceSymbolData>? symbolsSideExperienceData { get; }

    public MedusaSideExperienceResultData? medusaData { get; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.MEDUSA_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list of the win's cell records; none for the trail's win.</summary>
    public List<MedusaSideExperienceSymbolData>? getSymbolsSideExperienceData() =>
        symbolsSideExperienceData is null ? null : [.. symbolsSideExperienceData];
}
