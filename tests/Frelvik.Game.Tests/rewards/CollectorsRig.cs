using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The collectors hub headless: a stepped clock, a seeded random source, the hub's services and
/// templates, and a scripted transport whose requests a test answers one by one.
/// </summary>
internal sealed class CollectorsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public CollectorsRig()
    {
        Host = new HeadlessHost(frameSeconds: 0.1);
        Root = new SceneObject("Root");
        Transport = new ScriptedHttpTransport(Host.Engine.MainThread);
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        services.Install(AppSettingsManager.Slot, new AppSettingsManager("http://127.0.0.1:9"))
            .Install(ServerConnection.Slot, new ServerConnection(new EventsApartTransport(Transport, Host.Engine.MainThread), new ServerIdentity(identity, Transport)))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
        Scene = CollectorsSceneServices.Install(Host.Engine, Root);
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public ScriptedHttpTransport Transport { get; }

    public CollectorsSceneServices Scene { get; }

    public CollectorsHub Hub => Scene.Hub;

    public Frelvik.Game.Players.Record.Player Player => Scene.Player;

    public CollectorAbstract Collector(string name) => Hub.Collector(name)!;

    /// <summary>The requests sent so far to <paramref name="path"/> with their "action".</summary>
    public List<string> Actions(string path) =>
        [.. Transport.Requests.Where(r => r.Url.EndsWith(path, StringComparison.Ordinal)).Select(r => r.Fields.FirstOrDefault(f => f.Key == "action").Value ?? string.Empty)];

    /// <summary>Answers the oldest waiting request and runs the frames that deliver it.</summary>
    public void Answer(string body, int status = 200)
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(NetResult.Finished(status, status == 200 ? "OK" : "Error", body));
        Host.RunFrames(3);
    }

    /// <summary>Fails the oldest waiting request as a lost connection.</summary>
    public void Lose()
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(NetResult.Failed(NetEndState.Error, "connection refused"));
        Host.RunFrames(3);
    }

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
