using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Rewards.Friends;

/// <summary>
/// The friends gifts service headless: a stepped clock, a seeded random source, a scripted transport whose
/// requests a test answers one by one, the Facebook stand-in scripted (token, name, request outcome) and
/// the one-shot timers held for the test to fire.
/// </summary>
internal sealed class FriendsGiftsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public FriendsGiftsRig()
    {
        Host = new HeadlessHost(frameSeconds: 0.1);
        Transport = new ScriptedHttpTransport(Host.Engine.MainThread);
        Facebook = FacebookStandIns.Create(Host.Engine.MainThread, "fb-anna", "EAAB-token", "Anna Berg").Manager;
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        services.Install(AppSettingsManager.Slot, new AppSettingsManager("http://127.0.0.1:9"))
            .Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(identity, Transport)))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"))
            .Install(FacebookManager.Slot, Facebook)
            .Install(GameAnalytics.Slot, Analytics)
            .Install(FBGiftsService.Slot, null);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        Player = new Player(Host.Engine.WallClock, new SeededRandom(3));
        Player.setFacebookID("fb-anna");
        FriendWaitTimers.Start = (wait, elapsed) =>
        {
            var timer = new HeldTimer(wait, elapsed);
            Timers.Add(timer);
            return timer;
        };
        Service.Setup(Player);
    }

    public HeadlessHost Host { get; }

    public ScriptedHttpTransport Transport { get; }

    /// <summary>The wrapper over a stand-in logged in as Anna Berg with the token "EAAB-token".</summary>
    public FacebookManager Facebook { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public Player Player { get; }

    public List<HeldTimer> Timers { get; } = [];

    public FBGiftsService Service => FBGiftsService.instance;

    /// <summary>The fields of the last request to the friends gifts endpoint, in wire order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> LastFields => Transport.Requests.Last(r => r.Url.EndsWith(FBGiftsService.FB_GIFT_SERVICE_PATH, StringComparison.Ordinal)).Fields;

    /// <summary>Answers the oldest waiting request and runs the frames that deliver it.</summary>
    public void Answer(string body)
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(NetResult.Finished(200, "OK", body));
        Host.RunFrames(3);
    }

    /// <summary>Fails the oldest waiting request as a lost connection.</summary>
    public void Lose()
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(NetResult.Failed(NetEndState.Error, "connection refused"));
        Host.RunFrames(3);
    }

    /// <summary>Polls the friends and answers with <paramref name="data"/> (the JSON array's items).</summary>
    public void Friends(params string[] data)
    {
        Service.pollFriendsData();
        Answer("{\"data\":[" + string.Join(",", data) + "]}");
    }

    public static string Friend(string id, string level = "1", double giftWait = 0, double requestWait = 0, bool invitable = false, string name = "Bo") =>
        $$"""{"id":"{{id}}","first_name":"{{name}}","last_name":"Lund","picture":"","level":"{{level}}","time_until_next_gift":{{giftWait}},"time_until_next_request":{{requestWait}},"is_invitable":{{(invitable ? "true" : "false")}},"invite_id":"inv-{{id}}"}""";

    public void Dispose()
    {
        FriendWaitTimers.Reset();
        Host.Dispose();
        services.Dispose();
    }

    /// <summary>A one-shot timer the test fires; it runs its action on a worker thread, as the system's does.</summary>
    internal sealed class HeldTimer(TimeSpan wait, Action elapsed) : IDisposable
    {
        public TimeSpan Wait { get; } = wait;

        public bool Stopped { get; private set; }

        public void FireOnWorker() => Task.Run(elapsed).GetAwaiter().GetResult();

        public void Dispose() => Stopped = true;
    }
}
