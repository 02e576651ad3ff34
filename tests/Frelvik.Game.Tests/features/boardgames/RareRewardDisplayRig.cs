/*
 * Builds the surroundings the coin rain and lucky call displays need, without a window, network or
 * real sound. The constructor installs services into one scope, writes a configuration with the
 * wanted call bundle version, and registers the templates asked for. Tests then advance time with
 * Run or RunUntil and read what the log, analytics and social doubles recorded. The services are
 * reached through shared slots, so a rig must be disposed before another test relies on them.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.CoinRain.Themes;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames;

/// <summary>
/// A headless machine at 60 frames a second with the coin rain and the lucky call registered, the
/// sound manager over a recording backend, the analytics and the log kept, a bundle manager whose
/// "luckycall" bundle is built in (version 0, so loaded) unless told otherwise, and a way to Facebook
/// the test scripts.
/// </summary>
internal sealed class RareRewardDisplayRig : IDisposable
{
    /// <summary>
    /// Step of one frame in seconds; Run and RunUntil both convert with it, so it must match the
    /// step given to the host.
    /// </summary>
    public const double Frame = 1.0 / 60.0;
    /// <summary>
    /// A loopback address handed out by FixedHost; the rig starts no server behind it.
    /// </summary>
    public const string Host = "http://127.0.0.1:8123";

    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// Each switch removes one precondition, so a test can see how a display copes without its
    /// bundle, bundle manager or template. The log, analytics and social properties have
    /// initializers, which run before this body, so they exist when installed here and the log is
    /// open before the host is created.
    /// </summary>
    public RareRewardDisplayRig(int luckyCallVersion = 0, bool bundleManager = true, bool registerLuckyCall = true, bool registerCoinRain = true)
    {
        // The fixed seed makes the host's random draws repeat from run to run.
        Headless = new HeadlessHost(seed: 5, frameSeconds: Frame);
        services.Install(GameAnalytics.Slot, Analytics);
        services.Install(ServerRequest.Host, new FixedHost());
        services.Install(LuckyCallSocial.Slot, Social);
        // The same clip library goes to the resource manager below, so sounds it supplies and
        // sounds the audio service plays share one registry.
        var clips = AudioService.Install(Headless.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Headless.Engine));
        services.Install(ScreenManager.Slot, new ScreenManager());
        var values = GameConfigLoader.BuiltIn();
        // Any existing entry for the call bundle is dropped before the new one is added, so the
        // name occurs once and the requested version decides.
        values.AssetBundles = [.. values.AssetBundles.Where(b => b.name != LuckyCallExperience.DEFAULT_BUNDLE), new AssetBundleConfiguration { name = LuckyCallExperience.DEFAULT_BUNDLE, version = luckyCallVersion, assetBundleType = AssetBundleType.Prefab }];
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Headless.Engine.Log);
        if (bundleManager)
        {
            services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        }

        if (registerCoinRain)
        {
            CoinRainTemplates.Register(Headless.Engine);
        }
        if (registerLuckyCall)
        {
            LuckyCallTemplates.Register(Headless.Engine);
        }

        new SceneObject("Camera").Add(new Camera { IsMain = true });
    }

    public HeadlessHost Headless { get; }

    public Engine Engine => Headless.Engine;

    public LogCapture Log { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedSocial Social { get; } = new();

    /// <summary>The errors logged so far.</summary>
    public IEnumerable<string> Errors => Log.Errors;

    /// <summary>
    /// Rounds to whole frames: 0.5 s is 30 frames, 0.01 s is 0.6 and becomes one, and 0.005 s is
    /// 0.3 and runs none.
    /// </summary>
    public void Run(double seconds) => Headless.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>Steps frames until <paramref name="done"/> holds (at most a minute); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        // The condition is tested before each frame, so one that already holds returns 0. At the
        // cap of 3600 frames the result is 60 whether or not it was met, so a caller has to check
        // the condition itself.
        var frames = 0;
        while (!done() && frames < 3600)
        {
            Headless.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    public void Dispose()
    {
        // The host goes first, while the log still records and the services are still installed
        // for anything its teardown calls.
        Headless.Dispose();
        Log.Dispose();
        services.Dispose();
    }

    private sealed class FixedHost : IServerHost
    {
        public string? HOST => Host;
    }

    /// <summary>A way to Facebook whose log-in and share answer as set, recording what was asked.</summary>
    internal sealed class ScriptedSocial : ILuckyCallSocial
    {
        /// <summary>
        /// Can be set up front to begin logged in; otherwise a successful login sets it.
        /// </summary>
        public bool LoggedIn { get; set; }

        /// <summary>
        /// False unless a test sets it, so a login fails by default, while sharing succeeds by
        /// default.
        /// </summary>
        public bool LoginSucceeds { get; set; }

        public bool ShareSucceeds { get; set; } = true;

        public List<string> Calls { get; } = [];

        public bool isLoggedIn() => LoggedIn;

        /// <summary>
        /// Answers before returning, so no frames are needed between the request and its callback.
        /// </summary>
        public void login(Frelvik.Game.Players.Record.IPlayer? player, Action onSuccess, Action onFailure)
        {
            Calls.Add("login");
            if (LoginSucceeds)
            {
                // Set before the callback, so code that asks isLoggedIn from inside it already
                // sees true.
                LoggedIn = true;
                onSuccess();
            }
            else
            {
                onFailure();
            }
        }

        /// <summary>
        /// The link is recorded before the outcome is chosen, so failed shares appear in Calls too.
        /// </summary>
        public void shareLink(string link, Action onSuccess, Action onError)
        {
            Calls.Add("share " + link);
            (ShareSucceeds ? onSuccess : onError)();
        }

        /// <summary>
        /// Only a query containing "fields=name" gets the canned reply; any other takes the failure
        /// path, and both are recorded.
        /// </summary>
        public void graphQuery(string query, Action<string> onReply, Action onFailure)
        {
            Calls.Add("graph " + query);
            if (query.Contains("fields=name", StringComparison.Ordinal))
            {
                onReply("""{ "name": "Ada Quill" }""");
            }
            else
            {
                onFailure();
            }
        }
    }
}
