using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    /// <summary>The last progressive coin collect: the stored date, else the current local time (not stored). The setter writes that key at once.</summary>
    public DateTime LastProgressiveCoinsCollectDate
    {
        get => GetDateTime(LAST_PROGRESSIVE_COINS_COLLECT_ENTRY_TAG, out var date) ? date : clock.Now;
        set => SetDateTime(LAST_PROGRESSIVE_COINS_COLLECT_ENTRY_TAG, value);
    }

    public bool hasKey(string key) => HasKey(key);

    /// <summary>Whether any earlier run on this device stored its version: false on a first session.</summary>
    public bool hasLastPlayedVersion() => HasKey(LAST_PLAYED_APP_VERSION);

    /// <summary>Stores the balance-tier state the next run applies at start-up, then saves.</summary>
    public void setNextSessionTierSystemState(bool state)
    {
        SetBool(BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE, state);
        save();
    }

    public bool getNextSessionTierSystemState() => GetBool(BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE);

    /// <summary>Stores the balance-tier percentage the next run applies at start-up, then saves.</summary>
    public void setBalanceTierSystemPremiumPercentageNextSession(float percentage)
    {
        SetFloat(BALANCE_TIER_SYSTEM_NEXT_SESSION_GEM_PERCENTAGE, percentage);
        save();
    }

    public float getBalanceTierSystemPremiumPercentageNextSession() => GetFloat(BALANCE_TIER_SYSTEM_NEXT_SESSION_GEM_PERCENTAGE);
}
