using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// A headless game over the real in-process server with a content folder: a build of the bundles
/// the test names, a player, a bundle manager over a temporary cache whose transfers pass through
/// <see cref="Downloads"/>. Dispose puts the instances back and deletes the folders.
/// </summary>
internal sealed class ContentRig : IDisposable
{
    private const int MaxFrames = 3000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(15);
    private readonly GameServicesScope services = GameServices.Scope();

    public ContentRig(IEnumerable<AssetBundleConfiguration> bundles, IEnumerable<StageRequirements>? stages = null, Action<GameConfigValues>? configure = null)
    {
        Host = new HeadlessHost();
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        Server = new InProcessServer();
        Transport = new HttpTransport(Host.Engine.MainThread);
        var values = GameConfigLoader.BuiltIn();
        values.AssetBundles = [new AssetBundleConfiguration { name = "connectionstage" }, .. bundles];
        values.stageRequirements = [.. stages ?? []];
        configure?.Invoke(values);
        GameConfig.Create(new Platform.Core.SceneObject("GameConfig"), values);
        Player = new FakePlayer().Build();
        services.Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(new Platform.Storage.MemorySettingsStore(), Transport)));
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(Server.HostAddress));
        services.Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
        Downloads = new RecordingDownloader(new TransportBundleDownloader(Transport));
        Cache = new BundleCache(Path.Combine(Server.Folder, "cache"), Downloads, Host.Engine.Log);
        Manager = new AssetBundleManager(Cache);
        Manager.SetPlayer(Player);
        services.Install(AssetBundleManager.Slot, Manager);
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public InProcessServer Server { get; }

    public HttpTransport Transport { get; }

    public Player Player { get; }

    public RecordingDownloader Downloads { get; }

    public BundleCache Cache { get; }

    public AssetBundleManager Manager { get; }

    /// <summary>Writes a bundle archive into the server's content folder.</summary>
    public byte[] Publish(string name, params (string Name, string Text)[] entries)
    {
        var bytes = Archives.Zip(entries.Length == 0 ? [("readme.txt", name)] : entries);
        File.WriteAllBytes(Path.Combine(Server.ContentFolder, name + ".bundle"), bytes);
        return bytes;
    }

    public bool Logged(string text) => Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

    public int StoredVersion(string bundle) => PlayerPreferencesWriter.HasKey(bundle + "Version") ? PlayerPreferencesWriter.GetInt(bundle + "Version") : -1;

    /// <summary>Downloads one bundle with the full form and runs until it reports; the report.</summary>
    public DownloadCompletionInfo Fetch(string name, string key = AssetBundleManager.DEFAULT_HOLDER_KEY, List<float>? progress = null)
    {
        DownloadCompletionInfo? info = null;
        Manager.DownloadAssetBundle(name, key, (_, p) => progress?.Add(p), (_, i) => info = i);
        RunUntil(() => info != null);
        return info!.Value;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, pausing briefly for the network; bounded in frames and time.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            Host.RunFrames(1);
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        Assert.True(done(), "the condition did not hold in time");
    }

    public void Dispose()
    {
        services.Dispose();
        Transport.Dispose();
        Log.Dispose();
        Host.Dispose();
        Server.Dispose();
    }
}
