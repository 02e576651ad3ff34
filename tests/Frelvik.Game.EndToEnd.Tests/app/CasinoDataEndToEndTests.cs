using System.Text.Json.Nodes;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Social;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Json;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The casino model end to end on the local server: a new player's casino document is saved at
/// the start and kept by the server, and a Facebook log-in adopts a newer server copy once and
/// reopens the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDataEndToEndTests
{
    [Fact]
    public void A_new_players_casino_document_is_saved_at_the_start_and_kept_by_the_server()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        using var game = new DriverGame(server, store);
        var casino = game.Player.CasinoPlayerData!;

        Assert.Same(casino, CasinoData.instance);
        Assert.Equal(casino.ToJson(), store.GetString(CasinoData.CASINO_DATA_KEY + "frelvikparty"));
        Assert.Equal("0", store.GetString(CasinoData.EVENT_COUNTER_KEY + "frelvikparty"));
        Assert.True(store.HasKey(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER + "frelvikparty"));

        var pack = ServerPack(game);
        Assert.True(pack.ReadBool("success"));
        Assert.Equal("0", pack.ReadString("casinoEventCounter"));
        Assert.Equal(casino.ToJson(), JsonTree.Write(pack.ReadObject("casinoJson")));
        game.Close();
    }

    [Fact]
    public void A_facebook_log_in_adopts_a_newer_server_copy_once_and_reopens_the_lobby()
    {
        using var server = new InProcessServer();
        using var game = new DriverGame(server, facebookScript: FacebookScript.Approve);
        var rig = game.Rig;
        var casino = game.Player.CasinoPlayerData!;
        var lobby = rig.Root.currentStage;
        var reopened = new List<string>();
        rig.Root.onStageReplace += reopened.Add;
        var syncs = 0;
        rig.Root.onSyncedFromServer += () => syncs++;
        // The casino lobby arms the adoption when a log-in completes.
        FacebookManager.instance.OnLogIn += casino.onFacebookLogin;
        PutServerCopy(game, 40, """{"Members":77,"m_AvailableSectionsIDs":["section_bar"],"CollectibleItems":[{"itemName":"emblem_bg_2","level":1}]}""");

        rig.Host.Engine.FindAll<FVLobby>().Single().requestFacebookLogin();
        rig.RunUntil(() => syncs == 1 && rig.Root.currentStage is Lobby stage && !ReferenceEquals(stage, lobby), "the adoption and the lobby opened again");

        Assert.Equal((77, "section_bar", "emblem_bg_2"), (casino.Members, casino.m_AvailableSectionsIDs.Single(), casino.CollectibleItems.Single().itemName));
        Assert.Equal(41, CasinoData.EventCounter);
        Assert.Contains(LobbyPortsLoginStage(), reopened);
        Assert.Equal("41", ServerPack(game).ReadString("casinoEventCounter"));

        // A later download without a new log-in adopts nothing.
        PutServerCopy(game, 90, """{"Members":5}""");
        rig.Root.syncPlayerPrefs();
        rig.RunUntil(() => syncs == 2, "the second download");
        Assert.Equal((77, 41L), (casino.Members, CasinoData.EventCounter));
        FacebookManager.instance.OnLogIn -= casino.onFacebookLogin;
        game.Close();
    }

    private static string LobbyPortsLoginStage() => Lobbies.Ports.LobbyPorts.App.Value.loginStageName;

    // The server's copy as another device of the same player left it.
    private static void PutServerCopy(DriverGame game, long counter, string document)
    {
        PlayerPreferencesSyncer.instance.saveExtraPlayerPrefsToDB(game.Player,
        [
            new("data_type", "CASINO_DATA"),
            new("casinoDataJson", document),
            new("casinoEventCounter", counter.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ]);
        game.Rig.RunUntil(() => game.Rig.Host.Engine.Find("ServerRequest") == null, "the upload");
    }

    // The pack the server hands back with a download of the player's saved state.
    private static JsonObject ServerPack(DriverGame game)
    {
        bool? outcome = null;
        PlayerPreferencesSyncer.loadPlayerPrefsFromDB(game.Player, () => outcome = true, () => outcome = false);
        game.Rig.RunUntil(() => outcome != null, "the download");
        Assert.True(outcome);
        return PlayerPreferencesSyncer.instance.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.CASINO_DATA)!;
    }
}
