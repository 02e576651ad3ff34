/*
 * Moves the player's state between the device and the server. syncPlayerPrefs downloads it and
 * reports the outcome through one of two events, which billing listens to; savePlayerPrefsDB
 * uploads it. Every is the shared timer behind both the repeated upload and the repeated analytics
 * report.
 */
using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>Downloads the player's saved state; on success reloads the player and raises <see cref="onSyncedFromServer"/>, else <see cref="onSyncFromServerFailed"/>.</summary>
    public void syncPlayerPrefs()
    {
        // Without a player neither event is raised, so listeners hear nothing from this call.
        if (player is not { } owner)
        {
            return;
        }

        PlayerPreferencesSyncer.loadPlayerPrefsFromDB(owner, () =>
        {
            LogManager.sharedManager.Log("success synced from DB");
            // The reload comes before the event, so listeners find the downloaded state in the
            // player.
            owner.load();
            if (GameConfig.Required.LOYALTY_CONFIG.IsEnabled)
            {
                LoyaltyManager.Instance?.UpdateLoyaltyPoints(PlayerPreferencesWriter.GetLong(GameData.LOYALTY_POINTS_AMOUNT), eUpdateLoyaltyPointsType.Override);
            }

            onSyncedFromServer?.Invoke();
        }, () =>
        {
            LogManager.sharedManager.Log("failed to sync from DB");
            onSyncFromServerFailed?.Invoke();
        });
    }

    /// <summary>Uploads the player's state.</summary>
    public void savePlayerPrefsDB()
    {
        // Checked at each call, so a timer tick without a player does nothing and the next one
        // tries again.
        if (player != null)
        {
            PlayerPreferencesSyncer.savePlayerPrefsToDB(player);
        }
    }

    /// <summary>Uploads the player's state every 30 seconds, the first time after 30 seconds.</summary>
    public void StartAutoSavePlayerPrefsDB() => StartRoutine(Every(PERIODIC_PLAYER_UPDATE_SECONDS, savePlayerPrefsDB));

    private IEnumerator PeriodicPlayerReport() =>
        Every(PERIODIC_PLAYER_UPDATE_SECONDS, () => AnalyticsManager.sharedManager.reportEventWithStandardParameters(Reporter.PERIODIC_PLAYER_UPDATE));

    private static IEnumerator Every(float seconds, Action action)
    {
        // The wait comes first, so with 30 seconds the action runs at about 30, 60 and 90; the
        // loop has no end of its own.
        while (true)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
