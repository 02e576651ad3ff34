using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// The golden game raised after the lines: the game's record and its trigger cells. Its own amount
/// is 0; the game's total is already in the spin's win and travels in <c>data.win</c>.
/// </summary>
public sealed class GoldenReelsWin(GoldenReelsResultData data, IEnumerable<GoldenReelsSymbolData> triggeringSymbols) : IWin, ISideExperienceWin
{
    public GoldenReelsResultData data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    public List<GoldenReelsSymbolData> triggeringSymbols { get; } = [.. triggeringSymbols];

    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.GOLDEN_REELS_WIN;

    public long getWinAmount() => 0;
}
