using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A game rig with the settings store installed, a player and an uninitialised loyalty manager.
/// Requests go to a scripted transport that keeps them in the order they were sent and never answers.
/// </summary>
internal sealed class LoyaltyRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public LoyaltyRig(long points = 0)
    {
        Rig = new GameRig();
        services.Install(PushTags.Slot, new OneSignalPushTags());
        Push = new StandInPush(Rig.Host.Engine, new LocalNotificationCenter(new RecordingNotificationDisplay(), Rig.Host.Engine.WallClock, null), "loyalty-rig", null, null);
        services.Install(OneSignalHelper.Sdk, Push);
        PlayerPreferencesWriter.Install(Rig.Store, Rig.Host.Engine.Log);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(9));
        Player.setLoyaltyPointsAmount(points);
        Manager = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        Manager.OnTierChanged += tier => Announced.Add(tier.Index);
        Rig.Host.Engine.Log.LineLogged += entry => Lines.Add(entry.Text);
        Rig.Store.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        Transport = new ScriptedHttpTransport(Rig.Host.Engine.MainThread);
        services.Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(Rig.Store, Transport)));
    }

    public GameRig Rig { get; }

    /// <summary>The push SDK the loyalty tier tag reaches.</summary>
    public StandInPush Push { get; }

    public ScriptedHttpTransport Transport { get; }

    public Player Player { get; }

    public LoyaltyManager Manager { get; }

    public List<int> Announced { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>Tiers from 0, 1000 and 5000 points; the last may be special.</summary>
    public static LoyaltyConfig Config(SpecialLoyaltyTierData? special = null) => new()
    {
        IsEnabled = true,
        Tiers =
        [
            new LoyaltyTierData { Index = 0, LoyaltyPointsRequired = 0 },
            new LoyaltyTierData { Index = 1, LoyaltyPointsRequired = 1000, LoyaltyPointsRewardMultiplier = 1.25f, SpecialTierData = new SpecialLoyaltyTierData() },
            new LoyaltyTierData { Index = 2, LoyaltyPointsRequired = 5000, LoyaltyPointsRewardMultiplier = 1.5f, SpecialTierData = special },
        ],
    };

    public void Init(LoyaltyConfig? config = null) => Manager.Init(Player, config ?? Config());

    /// <summary>The loyalty updates sent so far, in order, each as its fields after the standard ones.</summary>
    public List<string> Updates()
    {
        Rig.Host.RunFrames(2);
        return UpdateRequests().Select(r => string.Join("&", r.Fields.SkipWhile(f => f.Key != "loyalty_pts").Select(f => f.Key + "=" + f.Value))).ToList();
    }

    public List<NetRequest> UpdateRequests() =>
        Transport.Requests.Where(r => r.Url.EndsWith("/" + LoyaltyManager.UPDATE_LOYALTY_DATA_URL, StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Rig.Dispose();
        services.Dispose();
    }
}
