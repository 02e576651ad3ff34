using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>
/// A headless Durmast lobby screen on the app's own build file: either the built-in screen (four
/// pages of twins, the featured slot on the first) or a bare ring of N pages with one tile each
/// ("m0", "m1", …), its host resting at −1760 with the pages' origin 512 left of the centre.
/// </summary>
internal sealed class DurmastLobbyRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public DurmastLobbyRig(ISettingsStore? store = null)
    {
        Host = new HeadlessHost();
        services.Install(LogManager.Slot, LogManager.Over(Host.Engine));
        var errors = new List<string>();
        Values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "durmast.json"), errors.Add);
        Assert.Empty(errors);
        GameConfig.Create(new SceneObject("GameConfig"), Values);
        Store = store ?? new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, Host.Engine.Log);
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        SiblingTileTemplates.Register(Host.Engine);
        DurmastSkin.Register(Host.Engine);
        new SceneObject("Camera").Add(new Camera { IsMain = true });
    }

    public HeadlessHost Host { get; }

    public GameConfigValues Values { get; }

    public ISettingsStore Store { get; }

    public DurmastSlotsLobbyGUI Gui { get; private set; } = null!;

    public SceneObject Root { get; private set; } = null!;

    /// <summary>The built-in lobby screen, started.</summary>
    public DurmastSlotsLobbyGUI OpenBuiltIn()
    {
        Root = new SceneObject("Lobby");
        Gui = DurmastLobbyTemplates.BuildScreen(Root);
        Host.RunFrames(1);
        return Gui;
    }

    /// <summary>A bare ring of <paramref name="pages"/> one-tile pages, started.</summary>
    public DurmastSlotsLobbyGUI OpenRing(int pages)
    {
        Root = new SceneObject("Lobby");
        var screen = new SceneObject("Screen", Root);
        var origin = new SceneObject("Pages", screen) { LocalPosition = new Vector3(-DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, 0f, 0f) };
        var host = new SceneObject("Host", origin) { LocalPosition = new Vector3(DurmastLobbyTemplates.HOST_REST_X, 0f, 0f) };
        var wrapper = new SceneObject("Wrapper", host);
        var templates = new SceneObject("Templates", screen);
        templates.SetActive(false);
        var gui = new DurmastSlotsLobbyGUI
        {
            DurmastSlotsMachineButtonsHost = host,
            buttonsWrapper = wrapper,
            centerOfScreenPoint = new SceneObject("Centre", screen),
        };
        gui.scrollArea = new SceneObject("Area", screen).Add(new DurmastPageDragArea { Host = host, MinX = 2f * DurmastLobbyTemplates.HOST_REST_X, MaxX = 0f });
        for (var i = 0; i < pages; i++)
        {
            var page = new SceneObject("Page" + i, templates);
            DurmastLobbyTemplates.Tile(page, "m" + i, new Vector3(DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, 0f, 0f), DurmastLobbyArt.BannerSize);
            gui.m_Pages.Add(page);
            gui.m_PageIndicator.Add(new SceneObject("Dot" + i, screen).Add(new SpriteView()));
        }

        Gui = screen.Add(gui);
        Host.RunFrames(1);
        return Gui;
    }

    /// <summary>The template indexes of the live pages.</summary>
    public IEnumerable<int> LivePages() => Enumerable.Range(0, Gui.m_PageInstances.Length).Where(i => Gui.m_PageInstances[i] is not null);

    /// <summary>Runs the clock until no page move runs.</summary>
    public void Settle()
    {
        Host.RunUntil(() => Gui.m_currentTween is null, 600);
        Host.RunFrames(1);
    }

    /// <summary>Leaves the lobby: its screen goes, the remembered state stays.</summary>
    public void Close()
    {
        Root.Destroy();
        Host.RunFrames(1);
    }

    public static YaltorSlotsLobbyPersistentData Persistent(Engine engine) => YaltorSlotsLobbyPersistentData.FindOrCreate(engine);

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
