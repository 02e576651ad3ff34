using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Storage;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// A headless host (0.1 s frames) with the store's services (<see cref="StoreSceneServices"/>) and
/// a scripted game server: every request waits until the test answers it.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    public const string Regular = """{"storeType":"REGULAR_STORE_TYPE","saleid":"S-1","defaultPack":"coinpack3"}""";
    private readonly GameServicesScope services = GameServices.Scope();

    public StoreRig(Action<GameConfigValues>? configure = null)
    {
        Host = new HeadlessHost(frameSeconds: 0.1);
        Scene = StoreSceneServices.Install(Host.Engine, values =>
        {
            values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
            configure?.Invoke(values);
        });
        Transport = new ScriptedHttpTransport(Host.Engine.MainThread);
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        services.Install(AppSettingsManager.Slot, new AppSettingsManager("http://127.0.0.1:9"))
            .Install(ServerConnection.Slot, new ServerConnection(new EventsApartTransport(Transport, Host.Engine.MainThread), new ServerIdentity(identity, Transport)))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"))
            .Install(OneSignalHelper.Sdk, Push = new StandInPush(Host.Engine, new LocalNotificationCenter(new RecordingNotificationDisplay(), Host.Engine.WallClock, null), "store-rig", null, null));
        Parent = new SceneObject("Opener");
    }

    public HeadlessHost Host { get; }

    public StoreSceneServices Scene { get; }

    /// <summary>The push SDK the purchase outcome and tags reach.</summary>
    public StandInPush Push { get; }

    public ScriptedHttpTransport Transport { get; }

    public SceneObject Parent { get; }

    public static CoinStoreManager Manager => CoinStoreManager.instance;

    public List<ICoinStoreScreen?> Answers { get; } = [];

    /// <summary>Asks for the store as the lobby does; answers land in <see cref="Answers"/>.</summary>
    public void Ask(StoreCurrencyType currency = StoreCurrencyType.COINS) => Manager.getCoinStore("lobby", Parent, currency, Answers.Add);

    /// <summary>Answers the oldest waiting request and runs the frames that deliver it.</summary>
    public void Answer(string body, int status = 200)
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(NetResult.Finished(status, status == 200 ? "OK" : "Error", body));
        Host.RunFrames(3);
    }

    /// <summary>Opens the store with the regular reply and runs the frame that starts its screen.</summary>
    public CoinStoreScreen OpenStore(string reply = Regular)
    {
        Ask();
        Answer(reply);
        Host.RunFrames(1);
        return Assert.IsType<CoinStoreScreen>(Answers[^1]);
    }

    public bool LoadingShown => Scene.Loading.IsLoading;

    public bool AlertShown(string name) => DialogManager.sharedManager.isDialogDisplayed(name);

    public IEnumerable<string> Events => Scene.Analytics.Reported.Select(r => r.EventTag);

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
