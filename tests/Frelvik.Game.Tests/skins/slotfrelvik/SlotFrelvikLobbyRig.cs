using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's screen from its template on a headless host, with the app's build file (its
/// twins' requirements; the tall tiger tile asks for a balance too, so it is a VIP tile).
/// </summary>
internal sealed class SlotFrelvikLobbyRig : IDisposable
{
    public const long VIP_BALANCE = 2_000_000;
    private const string Screen = "rig-slotfrelviklobby";
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly EconomyStatics statics = new();
    private int screens;

    public SlotFrelvikLobbyRig()
    {
        services.Install(LogManager.Slot, LogManager.Over(Host.Engine));
        var values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "slotfrelvik.json"), message => Assert.Fail(message));
        values.stageRequirements.Single(r => r.stageName == "tigerblizzardslots").requiredBalance = VIP_BALANCE;
        GameConfig.Create(new Frelvik.Platform.Core.SceneObject("GameConfig"), values);
        LobbyBannersHandler.Reset();
        Gui = NewScreen();
    }

    public HeadlessHost Host { get; } = new(7);

    public SlotFrelvikLobbyGUI Gui { get; private set; }

    public List<string> Pressed { get; } = [];

    /// <summary>A new screen, as a return from a machine makes one; the old one goes.</summary>
    public SlotFrelvikLobbyGUI NewScreen()
    {
        if (screens > 0)
        {
            Gui.Object.Root.Destroy();
            Host.RunFrames(1);
        }

        var name = Screen + screens++;
        Host.Engine.Templates.Register(name, () => SlotFrelvikLobbyTemplates.BuildScreen(Host.Engine));
        Gui = Host.Engine.Templates.Instantiate(name)!.GetInChildren<SlotFrelvikLobbyGUI>()!;
        Gui.OnMachinePress += Pressed.Add;
        Host.RunFrames(2);
        return Gui;
    }

    public SlotFrelvikLobbyMachineButton Tile(string tag) => Gui.machineButtonsDictionary[tag];

    /// <summary>Turns page by page to <paramref name="page"/> and lets the slide end.</summary>
    public void TurnTo(int page)
    {
        while (Gui.currentPageIndex != page)
        {
            Gui.OnRight();
        }

        Host.RunFrames(30);
    }

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60));

    public void Dispose()
    {
        LobbyBannersHandler.Reset();
        Host.Dispose();
        statics.Dispose();
        services.Dispose();
    }
}
