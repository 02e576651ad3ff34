using Frelvik.Game.App;

namespace Frelvik.Game.Players;

// least form: server sync replaces this
/// <summary>
/// The server copy of the player's local state. This form records each download request and
/// ends it through its failure callback (the local values stay in force); uploads do nothing.
/// </summary>
public sealed class PlayerPreferencesSyncer
{
    private static PlayerPreferencesSyncer? current;

    /// <summary>The syncer, created on first use.</summary>
    public static PlayerPreferencesSyncer instance
    {
        get => current ??= new PlayerPreferencesSyncer();
        set => current = value;
    }

    /// <summary>How many downloads were asked for.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Downloads the server's copy; here, always the failure callback.</summary>
    public void loadPlayerPrefsFromDB(Player player, Action? onSuccess, Action? onFailiure)
    {
        LoadRequests++;
        StubCalls.Record("PlayerPreferencesSyncer.loadPlayerPrefsFromDB");
        onFailiure?.Invoke();
    }

    /// <summary>Uploads the synced keys; here, nothing.</summary>
    public static void savePlayerPrefsToDB(Player player) => StubCalls.Record("PlayerPreferencesSyncer.savePlayerPrefsToDB");
}
