/*
 * Supplies the rare reward base class with the magical chest's own parts: its configured odds and
 * weights, its names, its odds parser and its result record. ForMachine creates it from the
 * context of a machine being opened, and the drawing itself is left to the base class.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>The magical chest: a rare reward of coins, gems or both, opened on the chest scene of its bundle "fv_magicalchest".</summary>
public sealed class MagicalChestSideExperience : RareRewardSideExperience
{
    public const string BUNDLE_NAME = "fv_magicalchest";
    public const string EVENT_REPORT = "MAGICAL_CHEST_EVENT";

    public MagicalChestSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log, IAnalytics? analytics = null)
        : base(machineSettings, Block(machineSettings).RewardWeightedValues, random, log, analytics)
    {
    }

    public MagicalChestSideExperienceOdds m_odds { get; } = new();

    public override string BundleName => BUNDLE_NAME;

    public override string EventName => EVENT_REPORT;

    protected override int Odds => Block(m_machineSettings).OddsToGetMagicalChest;

    /// <summary>
    /// A missing list yields no weights, while a null entry counts as 0 so that later entries keep
    /// their positions: 5, null, 3 gives 5, 0, 3.
    /// </summary>
    protected override IEnumerable<int> KindWeights => (Block(m_machineSettings).RewardTypeOdds ?? []).Select(entry => entry?.Weight ?? 0);

    /// <summary>The feature for a machine being opened.</summary>
    public static MagicalChestSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new MagicalChestSideExperience(context.Settings, context.Random, context.Log);
    }

    public override ISideExperienceOdds getSideExperinceOddsParser() => m_odds;

    protected override ISideExperienceResultData NewRecord(List<Reward> rewards) => new MagicalChestSideExperienceResultData(rewards);

    /// <summary>
    /// Static because the constructor needs it for the base call, before the instance can be used.
    /// Without a configured block, each call returns a fresh default one.
    /// </summary>
    private static MagicalChestSideExperienceConfiguration Block(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.magicalChestSideExperienceConfiguration ?? new();
}
