using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The daily missions on a machine opened with their stage data: four spin phases go to the
/// missions manager, which counts them and marks the result set. It never changes odds, grids or
/// wins. Made before the spin service has a player, it gets one through <see cref="OnSetPlayer"/>.
/// </summary>
public sealed class DailyMissionsSideExperience(IPlayer? player, MachineSettings machineSettings, SlotsMachinesDailyMissionsManager dailyMissionsManager) : SideExperienceAbstract
{
    public IPlayer? m_Player { get; private set; } = player;

    public MachineSettings m_MachineSettings { get; } = machineSettings;

    public SlotsMachinesDailyMissionsManager m_DailyMissionsManager { get; } = dailyMissionsManager;

    public override void OnSetPlayer(IPlayer player) => m_Player = player;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        m_DailyMissionsManager.UpdateProgressToModifyResultSetAfterCalculationMissions(m_Player, resultSet, spentTotalBet, stickyWilds, winAmount, totalBet, totalBetWithFeatureTax);

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) =>
        m_DailyMissionsManager.UpdateProgressToModifyResultSetAfterCascadeMissions(resultSet, cascadedSymbols);

    public override void OnAddFlyingSackToSpinResult(ISpinResult spinresult) =>
        m_DailyMissionsManager.UpdateProgressToOnAddFlyingSackToSpinResultMissions(spinresult);

    public override void onSpinEnded(ISpinResult spinResult) => m_DailyMissionsManager.UpdateProgressToOnSpinEndMissions(spinResult);
}
