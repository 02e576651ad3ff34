using System.Globalization;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The bar's stored state: decimal text under the key name followed by the machine tag; the stake
/// sum under the machine tag as request tag. Without an installed store (a tool that stores
/// nothing) the values are kept in memory for the feature's life.
/// </summary>
public sealed partial class SymbolSideBarSideExperience
{
    public const string CURRENT_GOAL = "current_goal";
    public const string NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS = "number_of_currently_collected_symbols";
    public const string CURRENT_REWARD = "current_reward";
    public const string CURRENT_SYMBOL_TO_COLLECT = "current_symbol_to_collect";
    public const string CURRENT_NUMBER_OF_SPINS = "current_number_of_spins";
    public const string CURRENT_TOTAL_BETS = "current_total_bets";
    public const string CURRENT_BETS_REWARD = "current_bets_reward";
    public const string SUM_TOTAL_BETS = "sum_coins_bets";

    private readonly Dictionary<string, string> unstored = [];

    private static string SumKey => SUM_TOTAL_BETS;

    /// <summary>Loads the stored bar: target, goal, count, reward and the bar's stake sums (missing keys are created).</summary>
    public override void Reset()
    {
        var candidate = getNewRandomSymbolToCollect(string.Empty);
        symbolToCollect = getAndSetIfNull(CURRENT_SYMBOL_TO_COLLECT + machineTag, candidate);
        numberOfSymbolsToCollect = (int)Math.Clamp(ParseLong(getAndSetIfNull(CURRENT_GOAL + machineTag, Text(odds.goal))), int.MinValue, int.MaxValue);
        if (numberOfSymbolsToCollect < 1)
        {
            log?.Error($"Machine '{machineTag}': the stored side bar goal {numberOfSymbolsToCollect} is below 1; the goal {odds.goal} is used");
            numberOfSymbolsToCollect = odds.goal;
            WriteStored(CURRENT_GOAL + machineTag, Text(numberOfSymbolsToCollect));
        }

        var collected = ParseLong(getAndSetIfNull(NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + machineTag, "0"));
        currentReward = ParseLong(getAndSetIfNull(CURRENT_REWARD + machineTag, "0"));
        m_CurrentTotalBets = ParseLong(getAndSetIfNull(CURRENT_TOTAL_BETS + machineTag, "0"));
        m_CurrentNumberOfSpins = ParseLong(getAndSetIfNull(CURRENT_NUMBER_OF_SPINS + machineTag, "0"));
        m_CurrentBetsReward = ParseLong(getAndSetIfNull(CURRENT_BETS_REWARD + machineTag, "0"));
        numberOfSymbolsCurrentlyCollected = (int)Math.Clamp(collected, 0, numberOfSymbolsToCollect);
    }

    /// <summary>The stored text of <paramref name="key"/>; when it is missing, <paramref name="defaultVal"/>, stored under it first.</summary>
    public string getAndSetIfNull(string key, string defaultVal)
    {
        if (HasStored(key))
        {
            return ReadStored(key);
        }

        WriteStored(key, defaultVal);
        return defaultVal;
    }

    /// <summary>Stores the running stake sum.</summary>
    public void saveTotalBetSum() => WriteStored(SumKey, Text(m_TotalBetsSum), machineTag: true);

    private void SaveProgress(bool withBetSums)
    {
        WriteStored(NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + machineTag, Text(numberOfSymbolsCurrentlyCollected));
        WriteStored(CURRENT_REWARD + machineTag, Text(currentReward));
        if (withBetSums)
        {
            WriteStored(CURRENT_TOTAL_BETS + machineTag, Text(m_CurrentTotalBets));
            WriteStored(CURRENT_NUMBER_OF_SPINS + machineTag, Text(m_CurrentNumberOfSpins));
            WriteStored(CURRENT_BETS_REWARD + machineTag, Text(m_CurrentBetsReward));
        }
    }

    private bool HasStored(string key, bool machineTag = false) =>
        PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.HasKey(key, Tag(machineTag)) : unstored.ContainsKey(Tag(machineTag) + key);

    private string ReadStored(string key, bool machineTag = false)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return unstored.TryGetValue(Tag(machineTag) + key, out var value) ? value : string.Empty;
        }

        return PlayerPreferencesWriter.GetString(key, Tag(machineTag));
    }

    private void WriteStored(string key, string value, bool machineTag = false)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(key, value, Tag(machineTag));
        }
        else
        {
            unstored[Tag(machineTag) + key] = value;
        }
    }

    private string? Tag(bool withMachineTag) => withMachineTag ? machineTag : null;

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored decimal number; 0 for text that is no number.</summary>
    private static long ParseLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
