using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The collectors' bet multiplier: a ladder of whole multipliers the player climbs by betting on
/// machines. Each counted spin adds totalBet ÷ neededXp ÷ multiplier × 0.5 (in single precision) to
/// the step's progress; strictly above 1 climbs one step and carries the rest. The index and progress
/// are kept in the local settings store (tag "CollectorsBetMultiplierManager"). A stored index past a
/// shorter ladder takes its last step, and ladder entries below 1 count as 1. Loop thread only.
/// </summary>
public sealed class CollectorsBetMultiplierManager
{
    public const string TAG = "CollectorsBetMultiplierManager";
    public const string PROGRESS_KEY = "collectorsBetMultiplierProgress";
    public const string INDEX_KEY = "collectorsBetMultiplierIndex";

    private readonly List<int> m_betMultipliersConfig;
    private readonly Func<double> neededXp;
    private float m_currentProgress;
    private int m_currentMultiplierIndex;
    private bool storeIndexToo;
    private Action? store;

    /// <summary>Copies <paramref name="ladder"/>, reads the stored step and progress and builds the first snapshot; <paramref name="level"/> is the player's level now.</summary>
    public CollectorsBetMultiplierManager(IReadOnlyList<CollectorsBetMultiplierConfig> ladder, Func<int> level)
        : this(ladder, NeededXpOf(level ?? throw new ArgumentNullException(nameof(level))))
    {
    }

    /// <summary>The same with the experience the player's level needs given directly (<paramref name="neededXp"/>, read at each spin).</summary>
    public CollectorsBetMultiplierManager(IReadOnlyList<CollectorsBetMultiplierConfig> ladder, Func<double> neededXp)
    {
        ArgumentNullException.ThrowIfNull(ladder);
        this.neededXp = neededXp ?? throw new ArgumentNullException(nameof(neededXp));
        m_betMultipliersConfig = [.. ladder.Select(step => Math.Max(1, step.Multiplier))];
        if (ladder.Any(step => step.Multiplier < 1))
        {
            LogManager.sharedManager.LogError("collectors: a bet multiplier below 1 in the build's ladder counts as 1");
        }

        if (m_betMultipliersConfig.Count == 0)
        {
            LogManager.sharedManager.LogError("collectors: the build's bet multiplier ladder is empty; it is x1 alone");
            m_betMultipliersConfig.Add(1);
        }

        ReadStored();
    }

    /// <summary>Reads the stored step and progress back (so a spin given up unstored has counted nothing).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(CurretMultiplierData))]
    public void ReadStored()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            m_currentProgress = PlayerPreferencesWriter.TryGetFloat(PROGRESS_KEY, out var progress, TAG) && float.IsFinite(progress) ? Math.Max(0f, progress) : 0f;
            m_currentMultiplierIndex = PlayerPreferencesWriter.TryGetInt(INDEX_KEY, out var index, TAG) ? Math.Max(0, index) : 0;
        }

        if (m_currentMultiplierIndex >= m_betMultipliersConfig.Count)
        {
            LogManager.sharedManager.LogWarnning("collectors: the stored bet multiplier step " + m_currentMultiplierIndex.ToString(CultureInfo.InvariantCulture) + " is past the ladder; it takes the last step");
            m_currentMultiplierIndex = m_betMultipliersConfig.Count - 1;
        }

        CurretMultiplierData = Snapshot();
    }

    /// <summary>The current snapshot.</summary>
    public CollectorsBetMultiplierData CurretMultiplierData { get; private set; }

    /// <summary>
    /// Adds one counted spin of <paramref name="totalBet"/> and answers the snapshot after it. On the
    /// last step nothing changes; with no XP needed for the player's level nothing is added (logged).
    /// </summary>
    public CollectorsBetMultiplierData OnProgressChanged(long totalBet)
    {
        if (CurretMultiplierData.IsLastMultiplier)
        {
            return CurretMultiplierData;
        }

        var needed = neededXp();
        if (!(needed > 0) || double.IsInfinity(needed))
        {
            LogManager.sharedManager.LogError("collectors: the level needs no experience (" + needed.ToString(CultureInfo.InvariantCulture) + "); the bet multiplier is not raised");
            return CurretMultiplierData;
        }

        var step = (float)(totalBet / needed / m_betMultipliersConfig[m_currentMultiplierIndex] * 0.5);
        m_currentProgress += Math.Max(0f, step);
        CurretMultiplierData.CurrentProgress = m_currentProgress;
        Store(indexToo: false);
        if (m_currentProgress > 1f)
        {
            m_currentProgress -= 1f;
            m_currentMultiplierIndex++;
            GameAnalytics.Reporter?.reportEventWithStandardParameters("BET_MULTIPLIER_UP", [new("bet", m_currentMultiplierIndex.ToString(CultureInfo.InvariantCulture))]);
            Store(indexToo: true);
            CurretMultiplierData = Snapshot();
        }

        return CurretMultiplierData;
    }

    /// <summary>Back to the first step with no progress, stored.</summary>
    public void ResetProgress()
    {
        m_currentProgress = 0f;
        m_currentMultiplierIndex = 0;
        Store(indexToo: true);
        CurretMultiplierData = Snapshot();
    }

    private static Func<double> NeededXpOf(Func<int> level) => () => LevelComponent.getLevelUpNeededScore(level());

    private CollectorsBetMultiplierData Snapshot()
    {
        var last = m_currentMultiplierIndex == m_betMultipliersConfig.Count - 1;
        return new CollectorsBetMultiplierData
        {
            Index = m_currentMultiplierIndex,
            Multiplier = m_betMultipliersConfig[m_currentMultiplierIndex],
            CurrentProgress = last ? 1f : m_currentProgress,
            IsLastMultiplier = last,
            MultiplierList = [.. m_betMultipliersConfig.Select(m => (float)m)],
        };
    }

    private void Store(bool indexToo)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        // In a transaction, so through the store's writer (inside a spin, with the spin's commit).
        storeIndexToo = indexToo;
        PlayerPreferencesWriter.RunInTransaction(store ??= StoreNow);
    }

    private void StoreNow()
    {
        PlayerPreferencesWriter.SetFloat(PROGRESS_KEY, m_currentProgress, TAG);
        if (storeIndexToo)
        {
            PlayerPreferencesWriter.SetInt(INDEX_KEY, m_currentMultiplierIndex, TAG);
        }
    }
}
