using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The stored bar: its coins ("nightOfTheWolfCollectValue") and moons ("nightOfTheWolfBarValue")
/// without a tag, shared by every machine with the feature; the spins and bets since the last
/// filled bar ("cnt_spins", "sum_coins_bets") under the machine tag. Without an installed store
/// (the simulator) nothing is read or written.
/// </summary>
public sealed partial class NightOfTheWolfSideExperience
{
    /// <summary>The feature for a machine being opened.</summary>
    public static NightOfTheWolfSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new NightOfTheWolfSideExperience(context.Settings, context.Calculator, context.Random, context.Log);
    }

    /// <summary>Writes the bar and the machine's counters.</summary>
    public void saveProgress(float collected, int progression)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        PlayerPreferencesWriter.SetFloat(COLLECT_VALUE, collected);
        PlayerPreferencesWriter.SetInt(BAR_VALUE, progression);
        PlayerPreferencesWriter.SetInt(SPINS_COUNT, m_NumberOfSpins, m_RequestTag);
        PlayerPreferencesWriter.SetLong(SUM_TOTAL_BETS, m_TotalBetsSum, m_RequestTag);
    }

    // Takes the stored bar when there is one; a value that is not a count or a coin amount of 0 or
    // more is logged and read as an empty bar.
    private bool loadBar()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(COLLECT_VALUE))
        {
            return false;
        }

        if (!PlayerPreferencesWriter.TryGetFloat(COLLECT_VALUE, out var collected) || !float.IsFinite(collected) || collected < 0f)
        {
            log.Error($"{m_RequestTag}: the stored moon bar's coins \"{COLLECT_VALUE}\" are unreadable; the bar starts empty");
            collected = 0f;
        }

        var progression = 0;
        if (PlayerPreferencesWriter.HasKey(BAR_VALUE) && (!PlayerPreferencesWriter.TryGetInt(BAR_VALUE, out progression) || progression < 0))
        {
            log.Error($"{m_RequestTag}: the stored moon count \"{BAR_VALUE}\" is unreadable; the bar starts empty");
            progression = 0;
            collected = 0f;
        }

        collectedBarValue = collected;
        barProgression = progression;
        return true;
    }

    private void loadSpinCounters()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (PlayerPreferencesWriter.HasKey(SPINS_COUNT, m_RequestTag) && PlayerPreferencesWriter.TryGetInt(SPINS_COUNT, out var spins, m_RequestTag) && spins >= 0)
        {
            m_NumberOfSpins = spins;
        }

        if (PlayerPreferencesWriter.HasKey(SUM_TOTAL_BETS, m_RequestTag) && PlayerPreferencesWriter.TryGetLong(SUM_TOTAL_BETS, out var bets, m_RequestTag) && bets >= 0)
        {
            m_TotalBetsSum = bets;
        }
    }
}
