using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The player's road through the lobby on the in-process server: the lobby opens after the server
/// essentials with every playable machine in the server's order, locked ones marked; a press on a
/// machine whose bundle is missing downloads it with progress and opens it; after a spin the exit
/// leads back to the lobby with the machine first in the recent list.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyEndToEndTests
{
    private const string Tag = "fv_cherryclassic";

    // The house network alone, with one picture of the content folder.
    private const string HouseAds = """
        {"shouldDisplayAds":true,"adNetworks":{"default":["Korvane"]},
         "interstitials":{"default":[{"interstitial_image_url":"house_interstitial_goldenlines.png","ad_url":"https://frelvik.example/games/goldenlines","to_app_id":"frelvik.goldenlines"}]},
         "slidingAds":[]}
        """;

    [Fact]
    public void From_login_a_pressed_machine_downloads_with_progress_opens_and_leads_back_to_the_lobby_with_it_first_in_the_recent_list()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        var gui = Assert.IsType<FVLobbyGUI>(lobby.lobbyGUI);
        var order = ServerEssentials.Slot.Value.machinesAndLevels.Select(m => m.Key).ToList();
        Assert.Equal(["fv_pvp", "fv_goldenlines", "fv_cherryclassic", "fv_jaguarways", "fv_frostpeaks", "fv_treasuresofpersia", "fv_goldpots", "fv_roulettenights", "fv_fortunefrenzy", "fv_jadepagoda", "fv_emberrespins", "fv_eastereggs", "fv_lockedtreasure", "fv_triplecomposite", "fv_gemcascade", "fv_orchardmatch", "fv_luckybox", "fv_crystalburst", "fv_novablast", "fv_desertlamp", "fv_froghop", "fv_streakfever", "fv_pillarwilds", "fv_compassquest", "fv_dragonmatch", "fv_volcanomatch", "fv_knightsquest", "fv_mirrorpalace", "fv_moonlitdance", "fv_chilidragons", "fv_starscatter", "fv_raccoonhood", "fv_luckynumbers", "fv_rizazevadivuvi", "fv_varizoruzi", "fv_vivivivo", "fv_musketeers", "fv_doubledragon", "fv_streetracer", "fv_bingostrike", "fv_jadedragon", "fv_tornadoalley", "fv_alienrespins", "fv_royalsuits", "fv_fairyglade", "fv_wonderbar", "fv_lindqualmagic", "fv_racetheclock", "fv_treasurechest", "fv_getawaytruck", "fv_nightofthewolf", "fv_voltranestorm", "fv_hotroad", "fv_goldentreasure", "fv_postcardtrail", "fv_nimbrelwheel", "fv_bunnyhop", "zuvodedizereriv", "fv_medusatrail", "fv_detective", "fv_wolfwinter", "fv_piratesgold", "fv_wildcolumns", "fv_silverbars", "fv_lakesidecatch", "fv_bonusbazaar", "fv_lanternfest", "fv_ruvezeradiziro", "fv_fieryphoenix", "fv_koyjoy", "fv_outbackboomerang", "fv_redridinghood", "fv_fairywishes", "fv_sparta", "fv_frenzycabinet", "fv_monstermayhem", "fv_voltagerun", "fv_dynamiteridge", "fv_pinballpalace", "fv_deepdive", "fv_drumfest", "fv_bonusboxes", "fv_emperorscourt", "fv_bonusreel", "jacksorbetter", "duceswild", "solitaire"], order);
        Assert.NotNull(lobby.tabProvider);
        Assert.Equal(order, lobby.tabProvider!.getMachinesListForTab(eTabType.ALL, null).Where(t => t != FVTabLobbyProvider.COMING_SOON_STRING));
        Assert.True(gui.isStageLocked("fv_treasuresofpersia"));
        Assert.True(gui.isStageLocked("fv_jaguarways"));
        Assert.False(gui.isStageLocked(Tag));
        // The news stand heads the grid: the tiles in view reach to the third column.
        Assert.Equal("UNLOCKS AT\nLEVEL 3", gui.machineButtonsDictionary["fv_jaguarways"][0].machineLockLayer!.textComponent!.Text);

        var progress = new List<float>();
        gui.OnDownloadProgressChange += (stage, fraction) =>
        {
            if (stage == Tag)
            {
                progress.Add(fraction);
            }
        };
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(Tag));

        game.OpenMachine(Tag);
        Assert.NotEmpty(progress);
        Assert.Equal(1f, progress[^1]);
        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        game.Leave();

        var back = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        Assert.NotSame(lobby, back);
        Assert.Equal(Tag, game.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed()[0]);
    }

    [Fact]
    public void After_a_house_interstitial_in_the_lobby_is_closed_a_pressed_machine_opens_once_its_download_ends()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.AdsFile, HouseAds);
        using var game = new DriverGame(server);
        game.Driver.RunFrames(2);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);

        // A player past the first spin is shown ads; the lobby's interstitial is reported shown by the
        // network and by the house screen alike.
        game.Player.addScore(1);
        Frelvik.Game.Services.AdManager.instance.ShowInterstitial("Application UnPause");
        game.Driver.RunUntil(
            () => game.Driver.Engine.FindAll<Frelvik.Game.Services.Promotions.InterstitialScreen>().Any(s => s.IsAlive),
            "the house interstitial over the lobby");
        var screen = game.Driver.Engine.FindAll<Frelvik.Game.Services.Promotions.InterstitialScreen>().First(s => s.IsAlive);
        game.Driver.PressAtRest("CloseButton", screen.Object);
        game.Driver.RunUntil(() => !screen.IsAlive, "the interstitial to close");
        Assert.Empty(lobby.openWindows);

        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(Tag));
        game.OpenMachine(Tag);
    }
}
