using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The money train: a rare reward of coins, gems or both, brought by the train scene of its bundle
/// "fv_moneytrain". The early-game outcome control may force the next draw (<see cref="ShouldForceWin"/>);
/// every draw clears the force, granted or not.
/// </summary>
public sealed class MoneyTrainSideExperience : RareRewardSideExperience
{
    public const string BUNDLE_NAME = "fv_moneytrain";
    public const string EVENT_REPORT = "MONEY_TRAIN_EVENT";

    public MoneyTrainSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log, IAnalytics? analytics = null)
        : base(machineSettings, Block(machineSettings).RewardWeightedValues, random, log, analytics)
    {
        ShouldForceWin = false;
    }

    public MoneyTrainSideExperienceOdds m_odds { get; } = new();

    /// <summary>When true at the next draw, that draw grants a train if the bundle is present.</summary>
    public bool ShouldForceWin { get; set; }

    public override string BundleName => BUNDLE_NAME;

    public override string EventName => EVENT_REPORT;

    protected override int Odds => Block(m_machineSettings).OddsToGetMoneyTrain;

    protected override IEnumerable<int> KindWeights => (Block(m_machineSettings).RewardTypeOdds ?? []).Select(entry => entry?.Weight ?? 0);

    protected override bool IsForced => ShouldForceWin;

    /// <summary>The feature for a machine being opened.</summary>
    public static MoneyTrainSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new MoneyTrainSideExperience(context.Settings, context.Random, context.Log);
    }

    public override ISideExperienceOdds getSideExperinceOddsParser() => m_odds;

    protected override ISideExperienceResultData NewRecord(List<Reward> rewards) => new MoneyTrainSideExperienceResultData(rewards);

    protected override void OnDrawn() => ShouldForceWin = false;

    private static MoneyTrainSideExperienceConfiguration Block(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.moneyTrainSideExperienceConfiguration ?? new();
}
