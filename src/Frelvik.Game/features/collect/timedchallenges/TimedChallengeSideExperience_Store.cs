using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>
/// The challenge's life: drawn from the definitions, saved per machine as seven keys of the
/// settings store (always written together, in one commit) and restored from them.
/// </summary>
public sealed partial class TimedChallengeSideExperience
{
    public const string TIMED_CHALLENGE_KEY_SUFFIX = "_timed_challenge";
    public const string TAG_CHALLENGE_INDEX = "_timed_challenge_index";
    public const string TAG_COLLECT_SYMBOL = "_timed_challenge_symbol_to_collect";
    public const string TAG_LAST_PLAYED_DATE = "_timed_challenge_last_played_date";
    public const string TAG_END_DATE = "_timed_challenge_end_date";
    public const string TAG_PROGRESS = "_timed_challenge_progress";
    public const string TAG_SPINS_COUNT = "_timed_challenge_spins_count";
    public const string TAG_PRIZE = "_timed_challenge_prize";

    private static readonly string[] Keys =
        [TAG_CHALLENGE_INDEX, TAG_COLLECT_SYMBOL, TAG_LAST_PLAYED_DATE, TAG_END_DATE, TAG_PROGRESS, TAG_SPINS_COUNT, TAG_PRIZE];

    private TimeChallengeDefinition[] definitions => configuration.definitions;

    private string machineTag => settings.machineTag ?? string.Empty;

    /// <summary>
    /// Starts the next challenge and answers it. After a completing spin, which already drew and
    /// saved the next challenge, this only restarts that challenge's clock; otherwise it draws the
    /// next definition (at random, or the one after the active one).
    /// </summary>
    public TimedChallenge startNewChallenge()
    {
        if (nextChallengeDrawn)
        {
            nextChallengeDrawn = false;
            m_ActiveChallenge.remainingDuration = definitions[m_ActiveChallengeDefinitionIndex].timeToComplete;
            m_CurrentChallengeEndDate = clock.UtcNow.AddSeconds(m_ActiveChallenge.remainingDuration);
            saveActiveChallengeData();
            return m_ActiveChallenge;
        }

        drawNextChallenge();
        nextChallengeDrawn = false;
        saveActiveChallengeData();
        return m_ActiveChallenge;
    }

    /// <summary>Restores the machine's saved challenge; without one, or with one of a definition no longer listed, starts a new one.</summary>
    public void resumeSavedChallenge()
    {
        if (LoadExistingChallenge(machineTag) is { } saved && saved.challengeDefintionIndex >= 0 && saved.challengeDefintionIndex < definitions.Length)
        {
            m_ActiveChallengeDefinitionIndex = saved.challengeDefintionIndex;
            m_ActiveChallengeDefinitionSymbolIndex = saved.symbolToCollectIndex;
            m_NumberOfSpins = saved.spinsCount;
            m_CurrentChallengeEndDate = saved.endDate;
            m_ActiveChallengePrize = saved.prize;
            m_ActiveChallenge = buildSerializedChallenge(saved);
            return;
        }

        startNewChallenge();
    }

    /// <summary>
    /// The saved challenge rebuilt: its definition's kind, the saved progress, the whole seconds
    /// left (negative once the time is up) and the goal. A symbol collection takes the saved
    /// symbol entry; a saved index its definition does not list (the settings changed) collects
    /// the default symbol toward the definition's goal, progress kept.
    /// </summary>
    public TimedChallenge buildSerializedChallenge(SerializedTimedChallenge serializedData)
    {
        ArgumentNullException.ThrowIfNull(serializedData);
        var definition = definitions[serializedData.challengeDefintionIndex];
        var challenge = new TimedChallenge
        {
            challengeType = definition.challengeType,
            remainingDuration = (int)Math.Clamp(Math.Truncate((serializedData.endDate - clock.UtcNow).TotalSeconds), int.MinValue, int.MaxValue),
            challengeProgress = serializedData.progress,
            challengeGoal = definition.challengeGoal,
        };
        if (definition.challengeType == eTimedChallengeType.COLLECT_SYMBOL)
        {
            var entries = definition.symbolsToCollect ?? [];
            var index = serializedData.symbolToCollectIndex;
            if (index >= 0 && index < entries.Length)
            {
                challenge.challengeGoal = entries[index].target;
                challenge.symbolToCollect = entries[index].symbol;
            }
            else if (entries.Length > 0)
            {
                log.Error($"{settings.machineTag}: the saved timed challenge collects symbol entry {index}, which definition {serializedData.challengeDefintionIndex} does not list; it collects {OddsData.SYMBOLS.BONUS} toward {definition.challengeGoal}");
            }
        }

        return challenge;
    }

    /// <summary>A fresh challenge of <paramref name="def"/>: a listed symbol entry, drawn uniformly, gives the symbol and the goal.</summary>
    public TimedChallenge buildChallengeFromDefinition(TimeChallengeDefinition def)
    {
        ArgumentNullException.ThrowIfNull(def);
        var challenge = new TimedChallenge
        {
            challengeProgress = 0,
            challengeType = def.challengeType,
            remainingDuration = def.timeToComplete,
        };
        if (def.symbolsToCollect is { Length: > 0 } entries)
        {
            m_ActiveChallengeDefinitionSymbolIndex = random.Next(0, entries.Length);
            challenge.symbolToCollect = entries[m_ActiveChallengeDefinitionSymbolIndex].symbol;
            challenge.challengeGoal = entries[m_ActiveChallengeDefinitionSymbolIndex].target;
        }
        else
        {
            challenge.challengeGoal = def.challengeGoal;
        }

        return challenge;
    }

    /// <summary>Writes the seven keys of the active challenge in one commit (joining the spin's when a spin runs).</summary>
    public void saveActiveChallengeData() =>
        SaveChallengeData(machineTag, new SerializedTimedChallenge
        {
            challengeDefintionIndex = m_ActiveChallengeDefinitionIndex,
            symbolToCollectIndex = m_ActiveChallengeDefinitionSymbolIndex,
            lastPlayedDate = clock.UtcNow,
            endDate = m_CurrentChallengeEndDate,
            progress = m_ActiveChallenge.challengeProgress,
            spinsCount = m_NumberOfSpins,
            prize = m_ActiveChallengePrize,
        });

    /// <summary>The machine's saved challenge; none unless all seven keys are there and readable.</summary>
    public static SerializedTimedChallenge? LoadExistingChallenge(string machineTag)
    {
        if (!PlayerPreferencesWriter.HasStore || Keys.Any(key => !PlayerPreferencesWriter.HasKey(machineTag + key)))
        {
            return null;
        }

        if (!PlayerPreferencesWriter.GetDateTime(machineTag + TAG_LAST_PLAYED_DATE, out var lastPlayed)
            || !PlayerPreferencesWriter.GetDateTime(machineTag + TAG_END_DATE, out var end))
        {
            return null;
        }

        return new SerializedTimedChallenge
        {
            challengeDefintionIndex = PlayerPreferencesWriter.GetInt(machineTag + TAG_CHALLENGE_INDEX),
            symbolToCollectIndex = PlayerPreferencesWriter.GetInt(machineTag + TAG_COLLECT_SYMBOL),
            lastPlayedDate = lastPlayed,
            endDate = end.ToUniversalTime(),
            progress = PlayerPreferencesWriter.GetInt(machineTag + TAG_PROGRESS),
            spinsCount = PlayerPreferencesWriter.GetInt(machineTag + TAG_SPINS_COUNT),
            prize = PlayerPreferencesWriter.GetLong(machineTag + TAG_PRIZE),
        };
    }

    /// <summary>Writes the seven keys of <paramref name="data"/> for the machine, all in one commit.</summary>
    public static void SaveChallengeData(string machineTag, SerializedTimedChallenge data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetInt(machineTag + TAG_CHALLENGE_INDEX, data.challengeDefintionIndex);
            PlayerPreferencesWriter.SetInt(machineTag + TAG_COLLECT_SYMBOL, data.symbolToCollectIndex);
            PlayerPreferencesWriter.SetDateTime(machineTag + TAG_LAST_PLAYED_DATE, data.lastPlayedDate);
            PlayerPreferencesWriter.SetDateTime(machineTag + TAG_END_DATE, data.endDate);
            PlayerPreferencesWriter.SetInt(machineTag + TAG_PROGRESS, data.progress);
            PlayerPreferencesWriter.SetInt(machineTag + TAG_SPINS_COUNT, data.spinsCount);
            PlayerPreferencesWriter.SetLong(machineTag + TAG_PRIZE, data.prize);
        });
    }

    /// <summary>Draws the next definition and makes it the active challenge with a fresh clock, no spins and no prize.</summary>
    private void drawNextChallenge()
    {
        m_ActiveChallengeDefinitionIndex = configuration.randomChallenges
            ? random.Next(0, definitions.Length)
            : (m_ActiveChallengeDefinitionIndex + 1) % definitions.Length;
        m_ActiveChallenge = buildChallengeFromDefinition(definitions[m_ActiveChallengeDefinitionIndex]);
        m_CurrentChallengeEndDate = clock.UtcNow.AddSeconds(m_ActiveChallenge.remainingDuration);
        m_NumberOfSpins = 0;
        m_ActiveChallengePrize = 0;
        m_ActiveChallengeBonus = 0;
        nextChallengeDrawn = true;
    }
}
