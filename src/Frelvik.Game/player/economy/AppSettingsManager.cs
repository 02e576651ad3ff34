using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// The single holder of the economy values the game server may tune ("getAppSettings.php"):
/// collect amounts, level constants, the bet ladder, premium bets, the balance-tier tables and
/// the daily-bonus settings. Every value has a built-in default, so the game plays fully
/// without the server; the bet and tier tables of the last reply are kept in the settings
/// store for the next run. It also names the game server's address for the request layer.
/// Created after the build configuration and the settings store are installed. Loop thread only.
/// </summary>
public sealed partial class AppSettingsManager : IServerHost
{
    public const string GET_APP_SETTINGS_URL = "getAppSettings.php";

    /// <summary>A holder with every default loaded, posting to <paramref name="host"/> (none: offline).</summary>
    public AppSettingsManager(string? host)
    {
        HOST = string.IsNullOrWhiteSpace(host) ? null : host.Trim().TrimEnd('/');
        setDefaultAppModifierValues();
    }

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<AppSettingsManager> Slot = new ServiceSlot<AppSettingsManager>("AppSettingsManager.Instance").Mirroring(ServerRequest.Host);

    /// <summary>The single instance, installed by the host with the server's address; tests install their own.</summary>
    public static AppSettingsManager Instance => Slot.Value;

    /// <summary>The game server's base address (scheme and host, no trailing slash), or null when offline.</summary>
    public string? HOST { get; }

    /// <summary>While false, <see cref="getModifiersFromServer"/> sends nothing; the lobby switches it.</summary>
    public bool ShouldUpdate { get; set; } = true;

    /// <summary>
    /// While true, a reply's balance-tier state and percentage go to the player's next-session
    /// values, and its bet and tier tables are stored for the next run without being applied now.
    /// </summary>
    public bool setTierForNextSession { get; set; }

    /// <summary>True once a completed reply has been read, whatever it held; a failed request leaves it.</summary>
    public bool wereAppSettingsFetched { get; private set; }

    /// <summary>The installed instance (the host installs it before start-up).</summary>
    public static AppSettingsManager Init() => Instance;

    /// <summary>Asks the server for the settings with the player's standard request, while <see cref="ShouldUpdate"/>.</summary>
    public void getModifiersFromServer(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!ShouldUpdate)
        {
            return;
        }

        Reporter.getStandardServerRequest(player).sendRequest(
            GET_APP_SETTINGS_URL,
            response => readAppSettings(player, response.text),
            response =>
            {
                setDefaultAppModifierValues();
                LogManager.sharedManager.LogError("Failed to get app modifiers: " + response.error);
            });
    }

    /// <summary>Starting value of the progressive coin-collect balance: the build's value.</summary>
    public long getProgressiveCoinsCollectInitialValue() => GameConfig.data?.getProgressiveCollectInitialValue() ?? 0;

    /// <summary>Kept for callers of the bet lists; the ladder already holds every bet.</summary>
    public void addMaxBetToUnlockedBetList()
    {
    }

    /// <summary>Kept for callers of the premium bet list; the list already holds every bet.</summary>
    public void addPremiumMaxBetList()
    {
    }
}
