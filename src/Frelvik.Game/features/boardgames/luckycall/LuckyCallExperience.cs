using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// The lucky call: on any spin, free spins too, a chance roll pays the spin's total bet times the
/// multiplier, added to the spin's win; a spin can only win once the call's bundle is in the device
/// cache at its configured version, so that every win can be shown. The roll is drawn on every spin
/// from the spin service's random source, also while the bundle is missing.
/// </summary>
public sealed class LuckyCallExperience : SideExperienceAbstract
{
    /// <summary>The bundle of the call's screen when the machine names none.</summary>
    public const string DEFAULT_BUNDLE = "luckycall";

    private readonly IRandomSource random;
    private readonly Func<string, bool> needsDownload;

    /// <param name="needsDownload">Whether a bundle still has to be fetched; by default the bundle manager's answer (no manager: it has).</param>
    public LuckyCallExperience(LuckyCallSideExperienceConfigurations configuration, IRandomSource random, Func<string, bool>? needsDownload = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.needsDownload = needsDownload ?? (name => AssetBundleManager.Slot.ValueOrNull?.needToDownloadAssetBundle(name) ?? true);
        m_bundleName = BundleOf(configuration);
    }

    /// <summary>The feature for a line or cascade machine's spin service.</summary>
    public static LuckyCallExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new LuckyCallExperience(context.Settings.data.sideExperiencesConfiguration.luckyCallConfiguration, context.Random);
    }

    /// <summary>The machine's bundle name, or "luckycall" when it names none.</summary>
    public static string BundleOf(LuckyCallSideExperienceConfigurations? configuration) =>
        string.IsNullOrEmpty(configuration?.bundleName) ? DEFAULT_BUNDLE : configuration.bundleName;

    public string m_bundleName { get; }

    public LuckyCallOdds m_Odds { get; } = new();

    /// <summary>The bundle has been found current; it stays so for the feature's life.</summary>
    public bool m_IsDownloaded { get; private set; }

    public bool m_DidWin { get; private set; }

    public long m_PendingReward { get; private set; }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Odds;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_IsDownloaded && !needsDownload(m_bundleName))
        {
            m_IsDownloaded = true;
        }

        var roll = random.Range(0f, 1f);
        if (roll < m_Odds.odds && m_IsDownloaded)
        {
            m_DidWin = true;
            m_PendingReward = totalBet * m_Odds.multiplier;
            resultSet.AddSideExperienceResultData(new LuckyCallData(m_PendingReward));
        }
    }

    public override bool canCompleteExperience() => m_DidWin;

    public override bool canCompleteExperienceInCascade() => m_DidWin;

    public override long getReward() => m_PendingReward;

    public override void Reset()
    {
        m_PendingReward = 0;
        m_DidWin = false;
    }
}
