using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The bunny hop's record: at the machine's opening the live board and the bunny's cell; on a
/// roll the die (1 to 5), whether the spin was free and the roll's moves.
/// </summary>
public sealed class BunnyHopSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.BUNNY_HOP_DATA;

    public BunnyHopSideExperienceBoard? m_Board { get; set; }

    public int m_BunnyPosition { get; set; }

    public int m_DiceResult { get; set; }

    public bool m_InFreeSpins { get; set; }

    public List<BunnyHopSideExperienceMove> m_BunnyMoves { get; set; } = [];
}
