using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Loyalty;

public sealed partial class LoyaltyManager
{
    private const string SHOULD_RESET_KEY = "should_reset_loyalty_pts";

    /// <summary>
    /// Applies loyalty definitions (the settings reply's "loyaltySystemDefinitions", or the cached
    /// copy): the last-session amount, the reset date, the tier list (an empty list keeps the old
    /// one), a tier reset when ordered or forced, and, when asked, the cache under "loyaltyData".
    /// Definitions without "loyalty_tiers_definitions" only set the last-session amount; definitions
    /// with a value that does not read as its type are refused whole, after an error.
    /// </summary>
    public void UpdateLoyaltyDataFromJson(JsonObject? jsonData, bool shouldSaveToPlayerPrefs)
    {
        if (!m_isFeatureEnabled || jsonData == null || m_player == null)
        {
            return;
        }

        var text = JsonTree.Write(jsonData);
        LogManager.sharedManager.LogDebug("LOYALTY - Json Data = " + text);
        LoyaltyDefinitions definitions;
        try
        {
            definitions = LoyaltyDefinitions.Read(jsonData);
        }
        catch (FormatException ex)
        {
            LogManager.sharedManager.LogError("LOYALTY - definitions cannot be read, nothing applied: " + ex.Message);
            return;
        }

        m_lastSessionLoyaltyPointsAmount = definitions.LastSessionPoints;
        if (definitions.Tiers == null)
        {
            return;
        }

        if (definitions.PreviousResetDate is { } date)
        {
            m_player.setPreviousLoyaltyTierResetDate(date);
        }

        if (definitions.Tiers.Count > 0)
        {
            m_tiers = definitions.Tiers;
        }

        if (definitions.ShouldReset || shouldForceLoyaltyReset)
        {
            LogManager.sharedManager.Log("LoyaltyManager - UpdateLoyaltyDataFromJson - calling onTierReset");
            onTierReset();
            shouldForceLoyaltyReset = false;
        }

        if (shouldSaveToPlayerPrefs)
        {
            // A reset is ordered once: the cache applied at the next start must not cut the points again.
            var kept = text;
            if (jsonData.ContainsKey(SHOULD_RESET_KEY))
            {
                var copy = (JsonObject)jsonData.DeepClone();
                copy.Remove(SHOULD_RESET_KEY);
                kept = JsonTree.Write(copy);
            }

            LogManager.sharedManager.LogDebug("LOYALTY - saveTiersDataToPlayerPrefs = " + kept);
            PlayerPreferencesWriter.SetString(LOYALTY_DATA_KEY, kept);
        }

        updateCurrentTier();
    }

    private void ApplyCachedDefinitions(string cached)
    {
        var json = JsonTree.ParseObject(cached, out var error);
        if (json == null)
        {
            LogManager.sharedManager.LogError($"LOYALTY - cached \"{LOYALTY_DATA_KEY}\" cannot be read ({error}); keeping the build's tiers");
            return;
        }

        UpdateLoyaltyDataFromJson(json, false);
    }
}
