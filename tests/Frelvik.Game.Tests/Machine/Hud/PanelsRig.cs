using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The built-in HUD with its side panels as the game builds them (the app's deal pair, collect
/// indication and player card), over a scripted store, a social player, a memory settings store and
/// recorded analytics. Frames step 0.1 s.
/// </summary>
internal sealed class PanelsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public PanelsRig(Action<MachineSettings>? configure = null, Action<SceneObject>? changeTemplate = null)
    {
        services.Install(HudPanelParts.Slot, new HudPanelPortsInstaller.HudTemplateParts())
            .Install(HudPanelPorts.Store, Store)
            .Install(HudPanelPorts.Social, Social)
            .Install(GameAnalytics.Slot, Analytics);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        Hud = new HudRig(configure: configure, changeTemplate: changeTemplate);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        Social.Player = new Player(new ManualWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(7));
    }

    public HudRig Hud { get; }

    public MachineGUI Gui => Hud.Hud;

    public ScriptedStore Store { get; } = new();

    public SocialPlayer Social { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public void Seconds(double seconds) => Hud.Host.RunFrames((int)Math.Round(seconds / 0.1));

    public void Dispose()
    {
        Hud.Dispose();
        services.Dispose();
    }

    /// <summary>A store whose showability and pack list the test sets.</summary>
    internal sealed class ScriptedStore : IHudStoreInfo
    {
        public bool Shown { get; set; } = true;

        public HudStorePacks? Packs { get; set; }

        public int Asked { get; private set; }

        public bool canStoreBeDisplayed => Shown;

        public HudStorePacks? getStorePacks()
        {
            Asked++;
            return Packs;
        }
    }

    /// <summary>The social service with a player (or none) and the own profile's balance and avatar calls.</summary>
    internal sealed class SocialPlayer : IHudSocialInfo
    {
        public Player? Player { get; set; }

        public long? OwnBalance { get; private set; }

        public int AvatarCalls { get; private set; }

        public void SetOwnBalance(long balance) => OwnBalance = balance;

        public void SetOwnAvatar(Frelvik.Platform.Rendering.SpriteView? profilePhoto, Frelvik.Platform.Rendering.SpriteView? facebookPhoto) => AvatarCalls++;
    }
}
