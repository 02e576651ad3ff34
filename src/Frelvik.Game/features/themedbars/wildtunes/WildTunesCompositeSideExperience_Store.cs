/*
 * Keeps the bar's progress in the player preferences and puts a restored bar on the opening grid.
 * The constructor calls loadState, which fills the fields that spins then update;
 * afterResultCalculation saves them at its end, and CountMainMachine saves a paid fill when one of
 * the main machine's own free spins ends early. Entries are kept under the machine's tag.
 * hadPreviousData, set by a load, decides whether the opening grids receive a record.
 */
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

public sealed partial class WildTunesCompositeSideExperience
{
    /// <summary>
    /// Also marks that progress exists: loadState reads nothing when this key is absent. Changing
    /// any key's text cuts players off from the value stored under the old one.
    /// </summary>
    public const string COLLECT_AMOUNT = "WildTunesCollectAmount";
    public const string NUMBER_OF_FILLS = "WildTunesNumberOfFills";
    public const string COLLECT_VALUE = "WildTunesCollectValue";
    public const string BET_SUM = "WildTunesBetSum";
    public const string SPINS_PREFORMED = "WildTunesSpinsPreformed";
    public const string BONUS_STATE = "WildTunesBonusState";

    private string RequestTag => m_MachineSettings.machineTag ?? string.Empty;

    /// <summary>The restored bar for the opening grid: its fill and fills, only when progress was loaded.</summary>
    public void addSideExperienceInitialData(CompositeResultSet compositeResultSet)
    {
        ArgumentNullException.ThrowIfNull(compositeResultSet);
        if (hadPreviousData && compositeResultSet.resultSets.Count > 0)
        {
            compositeResultSet.resultSets[0].AddSideExperienceResultData(InitialRecord());
        }
    }

    /// <summary>The restored bar on the composite machine's opening grid, when progress was loaded.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (hadPreviousData)
        {
            resultSet.AddSideExperienceResultData(InitialRecord());
        }
    }

    /// <summary>
    /// Win and stage-change members keep their defaults, so the opening record shows progress
    /// without paying or starting anything.
    /// </summary>
    private WildTunesCompositeSideExperienceResultData InitialRecord() => new()
    {
        numberOfFills = numberOfFills,
        barCurrentFill = barCollection,
        barGoal = REQUIRED_NUMBER_OF_SYMBOLS,
    };

    /// <summary>Writes the six keys together, in one commit.</summary>
    public void saveState()
    {
        if (!PlayerPreferencesWriter.IsAvailable)
        {
            return;
        }

        var tag = RequestTag;
        // The values depend on one another: a bet sum of 500 over 5 spins averages 100, but paired
        // with an older count of 4 it would give 125.
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetInt(COLLECT_AMOUNT, barCollection, tag);
            PlayerPreferencesWriter.SetInt(NUMBER_OF_FILLS, numberOfFills, tag);
            PlayerPreferencesWriter.SetLong(COLLECT_VALUE, barFillAccumulatedAmount, tag);
            PlayerPreferencesWriter.SetLong(BET_SUM, betSum, tag);
            PlayerPreferencesWriter.SetInt(SPINS_PREFORMED, numberOfSpinsPreformed, tag);
            // Stored as the enum's number, so renumbering the stages would change what saved
            // progress means.
            PlayerPreferencesWriter.SetInt(BONUS_STATE, (int)currentBarState, tag);
        });
    }

    /// <summary>
    /// Reads the stored bar when its collect amount exists. A value that cannot be read, or lies
    /// outside its range, is logged with the machine and starts from 0 (the first stage for the
    /// stage), keeping the others.
    /// </summary>
    public void loadState()
    {
        var tag = RequestTag;
        if (!PlayerPreferencesWriter.IsAvailable || !PlayerPreferencesWriter.HasKey(COLLECT_AMOUNT, tag))
        {
            return;
        }

        // Not capped at 48, because a fill paid during the main machine's own free spins is saved
        // before the count is reset.
        barCollection = ReadInt(COLLECT_AMOUNT, 0, int.MaxValue);
        // At most 2 is ever saved, since barFilled turns the third fill into 0.
        numberOfFills = ReadInt(NUMBER_OF_FILLS, 0, REQUIRED_NUMBER_OF_FILLS - 1);
        barFillAccumulatedAmount = ReadLong(COLLECT_VALUE);
        betSum = ReadLong(BET_SUM);
        numberOfSpinsPreformed = ReadInt(SPINS_PREFORMED, 0, int.MaxValue);
        currentBarState = (eWildTunesBarState)ReadInt(BONUS_STATE, 0, (int)eWildTunesBarState.FIFTH_STATE);
        // Set even when some values fell back to their lowest.
        hadPreviousData = true;
    }

    private int ReadInt(string key, int lowest, int highest)
    {
        if (PlayerPreferencesWriter.TryGetInt(key, out var value, RequestTag) && value >= lowest && value <= highest)
        {
            return value;
        }

        // A missing key falls back silently; a stored fill count of 3 is logged and becomes 0.
        if (PlayerPreferencesWriter.HasKey(key, RequestTag))
        {
            log.Error($"{RequestTag}: the stored wild-tunes value \"{key}\" is not a number from {lowest} to {highest}; it starts from {lowest}");
        }

        return lowest;
    }

    private long ReadLong(string key)
    {
        if (PlayerPreferencesWriter.TryGetLong(key, out var value, RequestTag) && value >= 0)
        {
            return value;
        }

        if (PlayerPreferencesWriter.HasKey(key, RequestTag))
        {
            log.Error($"{RequestTag}: the stored wild-tunes value \"{key}\" is not a whole number of coins; it starts from 0");
        }

        return 0;
    }
}
