using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SocialPlayers;

/// <summary>
/// The Facebook wrapper headless over the stand-in SDK with a fixed account: a stepped clock, a
/// settings store the player's link is stored in, a scripted transport whose server requests a test
/// answers one by one, and the analytics recorded. The wrapper's watch runs on the host's engine.
/// </summary>
internal sealed class FacebookRig : IDisposable
{
    public const string UserId = "100004242424242";
    public const string AccessToken = "EAAB-secret-token-of-the-rig";

    private readonly GameServicesScope services = GameServices.Scope();

    public FacebookRig(bool hasSocial = false, bool storedDidConnect = true, FacebookScript script = FacebookScript.Approve)
    {
        Host = new HeadlessHost();
        Transport = new ScriptedHttpTransport(Host.Engine.MainThread);
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        services.Install(AppSettingsManager.Slot, new AppSettingsManager("http://127.0.0.1:9"))
            .Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(identity, Transport)))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"))
            .Install(GameAnalytics.Slot, Analytics)
            .Install(LogManager.Slot, LogManager.Over(Host.Engine));
        Host.Engine.Log.LineLogged += line => LogLines.Add(line.Text);
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.hasSocial = hasSocial;
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(Store, Host.Engine.Log);
        if (storedDidConnect)
        {
            PlayerPreferencesWriter.SetBool(FacebookData.DID_CONNECT_KEY, false);
        }

        Sdk = StandInFacebook.WithAccount(Host.Engine.MainThread, new FacebookLocalAccount(UserId, AccessToken, "Anna Berg", "http://127.0.0.1:9/content/standin_portrait_03.png"), script);
        Facebook = new FacebookManager(Sdk);
        services.Install(FacebookManager.Slot, Facebook);
        Facebook.StartWatch(Host.Engine);
        Player = new Player(Host.Engine.WallClock, new SeededRandom(3));
        Facebook.OnLogIn += () => LogIns++;
        Facebook.OnLogOut += () => LogOuts++;
    }

    public HeadlessHost Host { get; }

    public ScriptedHttpTransport Transport { get; }

    public MemorySettingsStore Store { get; } = new();

    public StandInFacebook Sdk { get; }

    public FacebookManager Facebook { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public Player Player { get; }

    public int LogIns { get; private set; }

    public int LogOuts { get; private set; }

    /// <summary>Installs <paramref name="instance"/> in <paramref name="slot"/> until the rig is disposed.</summary>
    public void Install<T>(ServiceSlot<T> slot, T instance)
        where T : class => services.Install(slot, instance);

    /// <summary>Runs the frames of <paramref name="seconds"/> of the stepped clock.</summary>
    public void RunFor(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60));

    /// <summary>Answers the oldest waiting server request with <paramref name="body"/>, or fails it when null.</summary>
    public void Answer(string? body)
    {
        Host.RunUntil(() => Transport.PendingCount > 0, maxFrames: 20);
        Transport.CompleteNext(body is null ? NetResult.Failed(NetEndState.Error, "connection refused") : NetResult.Finished(200, "OK", body));
        Host.RunFrames(3);
    }

    /// <summary>Every line the engine logged, for checks of what must never be written.</summary>
    public List<string> LogLines { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
