/*
 * Builds the world that tests of the player's screens run in, and takes it down again on Dispose.
 * The constructor installs services first, then registers templates, then creates the player, the
 * loyalty manager and the machine with its HUD, since the later steps use what the earlier ones
 * put in place. Tests then act through the exposed objects, let time pass with Run, and read
 * results from the analytics, the log lines or the callbacks that OpenLevelUp counts. The
 * installed services are shared statics, so each rig has to be disposed before the next test
 * relies on them.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// The toolkit host (0.05 s frames) with the player's screens' built-in templates, the HUD's effect
/// templates (the level-up ones unless told not to), recording analytics, a player and a loyalty manager over chosen tiers (none: loyalty off),
/// and a machine object with the built-in HUD to open level-up screens under.
/// </summary>
internal sealed class PlayerScreensRig : IDisposable
{
    public const string TAG = "playerscreenstest";

    /// <summary>
    /// Run divides by this same 0.05 to turn seconds into frames, so the two values have to change
    /// together.
    /// </summary>
    private readonly ToolkitRig toolkit = new(0.05);
    /// <summary>
    /// Opened after the toolkit, because field initialisers run in written order; Dispose depends
    /// on that order.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public PlayerScreensRig(IReadOnlyList<LoyaltyTierData>? tiers = null, long points = 0, bool levelUpTemplates = true)
    {
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        var store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(store, new EngineLog());
        var transport = new ScriptedHttpTransport(Engine.MainThread);
        services.Install(GameAnalytics.Slot, Analytics)
            .Install(PushTags.Slot, new OneSignalPushTags())
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"))
            .Install(ServerConnection.Slot, new ServerConnection(transport, new ServerIdentity(store, transport)));
        // Has to come before the HUD is instantiated below, where the template lookup is taken to
        // be non-null.
        MachineHudTemplates.Register(Engine);
        if (levelUpTemplates)
        {
            LevelUpTemplates.Register(Engine);
        }

        LoyaltyTemplates.Register(Engine);
        services.Install(LevelUpScreens.Slot, AbstarctLevelUpScreen.Opener);
        // The fixed clock and seed make time and random draws the same on each run.
        Player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(4));
        // Set before Init gets the player, so the manager starts with these points already in
        // place and the starting tier follows from them.
        Player.setLoyaltyPointsAmount(points);
        Loyalty = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        // A null list turns loyalty off and leaves the tiers empty, whereas an empty list that
        // isn't null leaves loyalty on with no tiers.
        Loyalty.Init(Player, new LoyaltyConfig { IsEnabled = tiers != null, Tiers = [.. tiers ?? []] });
        Machine = new SceneObject("Machine");
        Hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, Machine).Get<MachineGUI>()!;
        Settings = new MachineSettings { machineTag = TAG };
        Hud.setMachineSettings(Settings);
        // One frame lets the new objects start before a test touches them.
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public RecordingAnalytics Analytics { get; } = new();

    public Player Player { get; }

    public LoyaltyManager Loyalty { get; }

    public SceneObject Machine { get; }

    public MachineGUI Hud { get; }

    public MachineSettings Settings { get; }

    /// <summary>
    /// Evaluated on each enumeration, so it also covers errors logged after the property was read.
    /// </summary>
    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Tiers of 0, 1000 and 5000 points named Bronze, Silver and Gold; the last may carry special data.</summary>
    public static List<LoyaltyTierData> Tiers(SpecialLoyaltyTierData? special = null) =>
    [
        new() { Index = 0, Name = "Bronze", LoyaltyPointsRequired = 0 },
        new() { Index = 1, Name = "Silver", LoyaltyPointsRequired = 1000, CoinStoreOfferPurchaseMultiplier = 1.25f, LoyaltyPointsRewardMultiplier = 1.5f },
        new() { Index = 2, Name = "Gold", LoyaltyPointsRequired = 5000, CoinStoreOfferPurchaseMultiplier = 1.5f, HasAccountManager = true, SpecialTierData = special },
    ];

    /// <summary>Runs frames for <paramref name="seconds"/> of the stepped clock.</summary>
    public void Run(float seconds) => Host.RunFrames((int)Math.Round(seconds / 0.05f));

    /// <summary>Opens the level-up screen of <see cref="TAG"/> as the machine does; the callbacks counted.</summary>
    public (Func<int> Closed, List<bool> Minimized) OpenLevelUp(int level, long bonus, bool autoSpin = false)
    {
        // Returned through a delegate because the screen closes later; a plain int would stay at
        // the count held when this method returned.
        var closed = 0;
        var minimized = new List<bool>();
        // The false after autoSpin asks for the full screen instead of the minimized banner.
        LevelUpScreens.Open(Settings, Hud, level, bonus, () => closed++, autoSpin, false, minimized.Add, Machine, false);
        return (() => closed, minimized);
    }

    public void Dispose()
    {
        // Scopes close in the reverse of their opening order, so this one goes before the
        // toolkit's.
        services.Dispose();
        toolkit.Dispose();
    }
}
