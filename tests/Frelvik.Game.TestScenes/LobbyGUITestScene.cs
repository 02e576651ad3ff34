/*
 * Builds a lobby screen from hand-made config, preferences and machine lists, then drives it
 * through its tabs, its bars and a spotlight. Create first installs the shared services and the
 * game config, because the stage requirements are read back through GameConfig.Required, and fills
 * the tab provider before initializeTabGui hands it to the GUI. The queued steps lean on one
 * another: the server tab's tile count is kept for the check after scrolling, and the return to
 * all games brings back the tile that the spotlight steps look up.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product's lobby screen over the five playable machines in server order and the duel machine,
/// whose content is not built in (a double tile in the default look): one machine locked at level 8,
/// one downloading at 40 %, one still to download, two favourites, and a server tab long enough to
/// scroll, and two progressive machines whose tiles show their golden jackpots rising. It switches
/// to the favourites and the server tab, scrolls, and comes back to all games; then the bars show
/// their values, a deal, the indications and the all-machines-open banner while coins, premium
/// coins and the wands fly in; last a spotlight closes in on a tile and lifts when it is tapped.
/// </summary>
public sealed partial class LobbyGUITestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Locked = "fv_frostpeaks";
    private const string Downloading = "fv_jaguarways";
    private const string ToDownload = "fv_treasuresofpersia";
    private const string ServerTab = "HOT PICKS";
    /// <summary>
    /// The order counts: the server tab takes the first five tags, so fv_goldpots, fv_gemcascade
    /// and fv_pvp are not on it.
    /// </summary>
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia", "fv_goldpots", "fv_gemcascade", "fv_pvp"];
    private FVLobbyGUI? gui;
    private int tilesBeforeScroll;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        var values = GameConfigLoader.BuiltIn();
        values.AssetBundles = [.. values.AssetBundles, new AssetBundleConfiguration { name = ToDownload, version = 1, assetBundleType = AssetBundleType.Machine }];
        // The machine still to download is filtered out of the first group and added by itself
        // with its required bundle, so no stage is listed twice. The locked machine requires level
        // 8, the others in the group 0.
        values.stageRequirements =
        [
            .. ServerOrder.Where(t => t != ToDownload).Select(t => new StageRequirements { stageName = t, requiredLevel = t == Locked ? 8 : 0 }),
            new StageRequirements { stageName = ToDownload, requiredAssetBundles = [ToDownload] },
        ];
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        ToolkitTemplates.Register(engine);
        MachineTemplates.Register(engine);
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });

        var preferences = new LobbyPlayerPreferencesData();
        preferences.addMachineToFavorites("fv_cherryclassic");
        preferences.addMachineToFavorites("fv_goldenlines");
        var provider = new FVTabLobbyProvider();
        // A step of 4 gives the levels 1, 5, 9 and so on up to 29. The locked machine, third in
        // the list, gets 9 here but 8 in the stage requirements, and 8 is the number its tile is
        // checked for.
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 4));
        provider.setupTabProvider(null, preferences);
        // Five tags three times over make 15 entries, which is why the later check asks for fewer
        // than 15 tiles before the scroll.
        provider.customMachines.Add(new(ServerTab, [.. Enumerable.Repeat(ServerOrder[..5], 3).SelectMany(t => t)]));

        gui = FVLobbyGUI.Build(root, "lobby");
        // An instance that is already installed is kept; the slot is filled here when it is empty.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (SocialPlayerManager.Slot.ValueOrNull is null)
        {
            SocialPlayerManager.Slot.Install(new SocialPlayerManager(engine.Random));
        }

        var player = new Player(engine.WallClock, new SeededRandom(7));
        root.Add(new FVLobby { m_GUI = gui }).Create(player, new LobbyStageSettings());
        // Toggles the tag in the same preferences object that was passed to the provider.
        gui.OnMachineFavoritePress += tag =>
        {
            if (preferences.getFavoriteMachines().Contains(tag))
            {
                preferences.removeMachineFromFavorites(tag);
            }
            else
            {
                preferences.addMachineToFavorites(tag);
            }
        };
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(12_480_350);
        // The bar gets 62 % of the score needed at level 7, cut to a whole number by the cast.
        gui.setLevelProgress(7, (long)(LevelComponent.getLevelUpNeededScore(7) * 0.62));
        gui.setLevel(7);
        gui.initializeTabGui(provider, null);
        foreach (var stage in ServerOrder)
        {
            gui.setStageLockState(stage, stage == Locked);
        }

        gui.onStageDownloadStarted(Downloading);
        gui.setStageDownloadProgress(Downloading, 0.4f);

        AddAssert("the duel machine leads as a double tile", () => Tile("fv_pvp").Object.LocalPosition.Y == 0f);
        AddAssert("the locked tile shows its level", () => Tile(Locked).stageLocked && Tile(Locked).machineLockLayer!.textComponent!.Text.Contains('8', StringComparison.Ordinal));
        // The progress is compared exactly with the 0.4f reported above, so it has to be stored
        // without rounding or scaling.
        AddAssert("the downloading tile shows its progress", () => Tile(Downloading).isDownloading && gui.stageDownloadInfoDict[Downloading].downloadProgress == 0.4f);
        AddAssert("the tile whose content is missing shows the download mark", () => Tile(ToDownload).downloadIndicatorObject!.ActiveSelf);
        // No lock state was reported for this tag, so the check covers the default answer.
        AddAssert("an unreported stage counts as locked", () => gui.isStageLocked("fv_unknown"));
        AddStep("open the favourites", () => gui.favoritesTabButton!.SimulateClick());
        // The keys are sorted first, so the comparison does not depend on the order in which the
        // tiles were made.
        AddAssert("the favourites tab shows the two favourites", () => gui.CurrentTabType == eTabType.FAVORITES && gui.machineButtonsDictionary.Keys.Order().SequenceEqual(["fv_cherryclassic", "fv_goldenlines"]));
        AddStep("open the server tab", () => gui.customTabButtons[ServerTab].SimulateClick());
        AddAssert("the server tab creates only the tiles on screen", () =>
        {
            // Kept for the check after the scroll, which needs a count taken before it.
            tilesBeforeScroll = TileCount();
            return gui.CurrentCustomTabButtonName == ServerTab && tilesBeforeScroll is > 0 and < 15;
        });
        AddStep("scroll to the end", () => gui.machinesScrollArea!.Scroll = gui.machinesScrollArea.MaxScroll);
        AddAssert("scrolling creates the tiles it reaches", () => TileCount() > tilesBeforeScroll && gui.alreadyPopulated.All(made => made));
        AddStep("back to all games", () => gui.allTabButton!.SimulateClick());
        AddUntilStep("the intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddAssert("all games are shown again", () => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey("fv_pvp"));
        // Both groups follow the return to all games, because the spotlight's fv_goldpots tile is
        // missing from the server tab.
        AddBarsSteps(gui);
        AddFocusSteps(gui);
    }

    /// <summary>
    /// A tag can have several tiles, as on the server tab, and this takes the first. The tag must
    /// have a tile on the open tab, or the lookup fails.
    /// </summary>
    private Lobbies.Tiles.FVLobbyMachineButton Tile(string tag) => gui!.machineButtonsDictionary[tag][0];

    /// <summary>
    /// Sums the tiles of each tag, since repeated machines share one key: counting keys would give
    /// at most five on the server tab.
    /// </summary>
    private int TileCount() => gui!.machineButtonsDictionary.Values.Sum(t => t.Count);
}
