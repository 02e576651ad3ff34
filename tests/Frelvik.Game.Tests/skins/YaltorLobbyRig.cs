/*
 * Builds the lobby fixture shared by the strip and extension tests. The constructor starts a
 * headless host, installs the services and static configuration, and registers a tile template per
 * machine name. Open then assembles the provider, container, cursor and tabs and initialises the
 * screen, and Close destroys that scene. Entries and Preferences belong to the rig, so a test can
 * call Open again after Close and see what the lobby remembered. Gui, Provider and Root are null
 * until the first Open.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins;

/// <summary>
/// A headless Yaltor lobby screen: a strip container with its placement cursor at 125 (the first
/// column inside the 0..1200 window), a tab provider over the given machines with their block
/// sizes, plain tile templates under the lobby's tag, and the player's lists in a memory store.
/// </summary>
internal sealed class YaltorLobbyRig : IDisposable
{
    public const string Tag = "yaltorslotsnewlobby";
    /// <summary>
    /// The scope that holds the services installed by the constructor; disposing it ends their
    /// installation.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// Each pair is a machine name and its block size, where 2 fills a column and 1 fills half. A
    /// name may be repeated to put one machine on several tiles.
    /// </summary>
    public YaltorLobbyRig(params (string Name, int Size)[] machines)
    {
        Host = new HeadlessHost();
        Log = LogManager.Over(Host.Engine);
        // The log is installed ahead of the configuration, preferences and asset managers set up
        // below.
        services.Install(LogManager.Slot, Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        Entries = [.. machines.Select(m => new MachineNameToButton { machineName = m.Name, blockSize = m.Size })];
        // Distinct keeps a machine listed twice from registering its template twice. The two extra
        // names give the provider's own entries a template as well.
        foreach (var name in Entries.Select(e => e.machineName).Append(YaltorTabLobbyProvider.MORE_GAMES).Append(YaltorTabLobbyProvider.COMING_SOON).Distinct())
        {
            Host.Engine.Templates.Register(name, () => TileTemplate(name), Tag);
        }
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public List<MachineNameToButton> Entries { get; }

    /// <summary>
    /// Kept for the rig's lifetime, so lists set before Open reach the provider, and a second Open
    /// gets the same object.
    /// </summary>
    public LobbyPlayerPreferencesData Preferences { get; } = new();

    public YaltorSlotsLobbyGUI Gui { get; private set; } = null!;

    public YaltorTabLobbyProvider Provider { get; private set; } = null!;

    public SceneObject Root { get; private set; } = null!;

    /// <summary>A lobby screen as a lobby visit makes it, its strip built for the remembered tab.</summary>
    public YaltorSlotsLobbyGUI Open()
    {
        Root = new SceneObject("Lobby");
        Provider = Root.Add(new YaltorTabLobbyProvider { machinesToButtons = Entries });
        // The provider gets the preferences before the screen is initialised with it further down.
        Provider.setupTabProvider(null, Preferences);
        var screen = new SceneObject("Screen", Root);
        var container = new SceneObject("Machines", screen);
        // 125 is the centre of the first 250-wide column, so column n lies at 125 + 250n.
        var cursor = new SceneObject("Cursor", container) { LocalPosition = new Vector3(125f, 0f, 0f) };
        var tabs = new SceneObject("Tabs", screen);
        UiButton Tab(string name)
        {
            var tab = new SceneObject(name, tabs);
            tab.Add(new BoxCollider { Size = new Vector2(100f, 40f) });
            // The highlight starts hidden, leaving it to the screen to show the one for the
            // current tab.
            new SceneObject("Highlight", tab).Add(new SpriteView()).Object.SetActive(false);
            return tab.Add(new UiButton());
        }

        Gui = screen.Add(new YaltorSlotsLobbyGUI
        {
            LobbyTag = Tag,
            machineButtonsContainer = container,
            machineInstantiationPoint = cursor,
            popularTabButton = Tab("Popular"),
            allTabButton = Tab("All"),
            recentTabButton = Tab("Recent"),
            favoritesTabButton = Tab("Favorites"),
            raceTabButton = Tab("Race"),
        });
        // The new components get one frame before the tab GUI is initialised.
        Host.RunFrames(1);
        Gui.initializeTabGui(Provider, null);
        return Gui;
    }

    /// <summary>Leaves the lobby: its stage goes, the remembered state stays.</summary>
    public void Close()
    {
        Root.Destroy();
        // One frame lets the destruction take effect before a test opens the lobby again.
        Host.RunFrames(1);
    }

    /// <summary>
    /// Destroyed tiles are filtered out because the dictionary may still list them; an unknown
    /// machine gives an empty list.
    /// </summary>
    public List<YaltorSlotsLobbyMachineButton> Tiles(string machine) =>
        Gui.machineButtonsDictionary.TryGetValue(machine, out var tiles) ? [.. tiles.Where(t => t.IsAlive)] : [];

    public int BuiltTiles => Gui.machineButtonsDictionary.Values.Sum(l => l.Count(t => t.IsAlive));

    public void Dispose()
    {
        // The host goes first, so the services are still installed while it shuts down.
        Host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Makes the smallest tile that has the parts the tests read: a download layer, a lock layer
    /// and a jackpot plate with its labels.
    /// </summary>
    private static SceneObject TileTemplate(string name)
    {
        var root = new SceneObject(name);
        root.Add(new BoxCollider { Size = new Vector2(200f, 200f) });
        var button = root.Add(new UiButton());
        var download = new SceneObject("Download", root);
        var text = new SceneObject("Percent", download).Add(new TextLabel());
        var layer = download.Add(new YaltorSlotsLobbyStageDownloadLayer { progressText = text });
        // The download layer starts hidden, as a tile has no download until one is reported.
        download.SetActive(false);
        var lockObject = new SceneObject("Lock", root);
        var lockLayer = lockObject.Add(new YaltorSlotsLobbyMachineLockLayer { textComponent = new SceneObject("Text", lockObject).Add(new TextLabel()) });
        var plate = new SceneObject("Jackpot", root);
        new SceneObject("Amount", plate).Add(new TextLabel());
        root.Add(new YaltorSlotsLobbyMachineButton
        {
            machineName = name,
            button = button,
            stageDownloadLayer = layer,
            machineLockLayer = lockLayer,
            jackpotPlate = plate,
            hasProgressiveJackpots = name.Contains("goldpots", StringComparison.Ordinal),
        });
        return root;
    }
}
