using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// A headless lobby screen built from its built-in template over a tab provider: machines
/// "fv_a" to "fv_f" and the double-tile duel machine in server order, the player's favourites in a
/// memory store, recorded analytics and the download-failed notice registered as the app does.
/// </summary>
internal sealed class FVLobbyGUIRig : IDisposable
{
    public const string LobbyTag = "lobby";
    private readonly GameServicesScope services = GameServices.Scope();

    public FVLobbyGUIRig(string[]? serverOrder = null, IEnumerable<StageRequirements>? stages = null, IEnumerable<AssetBundleConfiguration>? bundles = null, Action<GameConfigValues>? configure = null, double frameSeconds = 1.0 / 60.0, int screenWidth = 1920, int screenHeight = 1080)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds, screenWidth: screenWidth, screenHeight: screenHeight);
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        services.Install(GameAnalytics.Slot, Analytics);
        var values = GameConfigLoader.BuiltIn();
        values.stageRequirements = [.. stages ?? []];
        values.AssetBundles = [.. values.AssetBundles, .. bundles ?? []];
        configure?.Invoke(values);
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        Host.Engine.Templates.Register(DownloadFailedPopupTemplate.TEMPLATE_NAME, DownloadFailedPopupTemplate.Build);
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        Order = serverOrder ?? ["fv_a", "fv_b", "fv_c", "fv_d", "fv_e", "fv_f", "fv_pvp"];
        Provider = NewProvider();
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public string[] Order { get; }

    public LobbyPlayerPreferencesData Preferences { get; } = new();

    public FVTabLobbyProvider Provider { get; private set; }

    public SceneObject? LobbyRoot { get; private set; }

    public FVLobbyGUI Gui { get; private set; } = null!;

    /// <summary>What the lobby heard from the screen, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>A provider over the server order, holding the given server tabs.</summary>
    public FVTabLobbyProvider NewProvider(params (string Name, string[] Machines)[] tabs)
    {
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(Order, 0));
        provider.setupTabProvider(null, Preferences);
        foreach (var (name, machines) in tabs)
        {
            provider.customMachines.Add(new(name, [.. machines]));
        }

        return provider;
    }

    /// <summary>Builds the screen under a new lobby root, hands it the provider as the lobby does and runs a frame; <paramref name="beforeTabs"/> runs on the built screen first.</summary>
    public FVLobbyGUI Open(FVTabLobbyProvider? provider = null, Action<FVLobbyGUI>? beforeTabs = null)
    {
        Provider = provider ?? Provider;
        LobbyRoot = new SceneObject("Lobby");
        Gui = FVLobbyGUI.Build(LobbyRoot, LobbyTag);
        Gui.OnMachinePress += tag => Heard.Add("open " + tag);
        Gui.OnMachineFavoritePress += tag =>
        {
            Heard.Add("favorite " + tag);
            if (Preferences.getFavoriteMachines().Contains(tag))
            {
                Preferences.removeMachineFromFavorites(tag);
            }
            else
            {
                Preferences.addMachineToFavorites(tag);
            }
        };
        beforeTabs?.Invoke(Gui);
        Gui.initializeTabGui(Provider, null);
        Host.RunFrames(1);
        return Gui;
    }

    /// <summary>The live tiles of the grid, by tag.</summary>
    public List<FVLobbyMachineButton> Tiles(string tag) => Gui.machineButtonsDictionary.GetValueOrDefault(tag) ?? [];

    public List<FVLobbyMachineButton> AllTiles() => [.. Gui.machineButtonsDictionary.Values.SelectMany(t => t)];

    /// <summary>The tile objects under the grid's container that are not being destroyed.</summary>
    public List<SceneObject> TileObjects() =>
        [.. Gui.machineButtonsContainer!.Children.Where(c => c != Gui.machineInstantiationPoint && c != Gui.newsStandPanel && c.IsAlive)];

    /// <summary>Steps until <paramref name="seconds"/> more have passed, calling <paramref name="each"/> after every frame with the seconds since the call.</summary>
    public void RunFor(double seconds, Action<double>? each = null)
    {
        var from = Host.Engine.Time.Time;
        while (Host.Engine.Time.Time - from < seconds - 1e-6)
        {
            Host.RunFrames(1);
            each?.Invoke(Host.Engine.Time.Time - from);
        }
    }

    /// <summary>Puts a service in place for this rig's life.</summary>
    public void Install<T>(ServiceSlot<T> slot, T instance)
        where T : class => services.Install(slot, instance);

    public bool Logged(string text) => Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
