using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Wins counted in streaks: winning spins, caught flying sacks, big, mega or ultra wins (each its
/// exact class). With a streak length n in the first extra datum, the n-th consecutive qualifying
/// event and each further one count 1; a failing event restarts the streak.
/// </summary>
public sealed class WinCollectDailyMission : MachineDailyMission
{
    public const int NO_STREAK_REQUIRED = 1;

    private readonly int m_RequiredStreakLength;
    private int m_CurrentStreakLength;

    public WinCollectDailyMission(BundledPackDailyMissionData plain)
        : base(plain)
    {
        m_RequiredStreakLength = ExtraData.Count > 0 && int.TryParse(ExtraData[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var length)
            ? length
            : NO_STREAK_REQUIRED;
    }

    public override long GetAccumulatedValueOnSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return Type switch
        {
            eDailyMissionType.GET_BIG_WIN => Step(spinResult.bigWinType == BIG_WIN_TYPE.BIG_WIN),
            eDailyMissionType.GET_MEGA_WIN => Step(spinResult.bigWinType == BIG_WIN_TYPE.MEGA_WIN),
            eDailyMissionType.GET_ULTRA_WIN => Step(spinResult.bigWinType == BIG_WIN_TYPE.ULTRA_WIN),
            _ => 0,
        };
    }

    public override long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName) =>
        Type == eDailyMissionType.GET_WIN_SPINS ? Step(winAmount > 0) : 0;

    public override long GetAccumulatedValueOnHandleSpinResultOnFlyingSackEnd(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return Type == eDailyMissionType.CATCH_FLYING_SACK ? Step(spinResult.flyingSackWinAmount > 0) : 0;
    }

    private long Step(bool qualifies)
    {
        if (!qualifies)
        {
            m_CurrentStreakLength = 0;
            return 0;
        }

        m_CurrentStreakLength++;
        return m_CurrentStreakLength >= m_RequiredStreakLength ? DEFAULT_ACCUMULATED_VALUE : 0;
    }
}
