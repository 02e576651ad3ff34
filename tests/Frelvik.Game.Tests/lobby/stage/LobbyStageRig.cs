using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// A lobby stage on its own: a recording GUI, the fake app root, a bundle manager over the local
/// server with two machines (fv_frostpeaks open to all, fv_cherryclassic from level 20) and the
/// lobby's own bundle. The lobby starts on the first frame after <see cref="Start"/>. The race
/// clients' requests never reach the server: the rig answers each as a failed request (as offline)
/// on the next frame, so a test sets the race's state itself and no reply lands at a frame that
/// depends on how fast the machine is, nor with a race the server's clock happens to have on.
/// </summary>
internal sealed class LobbyStageRig : IDisposable
{
    public const string Open = "fv_frostpeaks";
    public const string Locked = "fv_cherryclassic";
    private readonly GameServicesScope scope;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-lobby-" + Guid.NewGuid().ToString("N"));

    public LobbyStageRig(bool withTabs = true, Action<LobbyStageSettings>? settings = null, bool withEffects = false, Action<GameConfigValues>? configure = null)
    {
        StubCalls.Clear();
        Content = new ContentRig(
            [
                new AssetBundleConfiguration { name = "lobby", assetBundleType = AssetBundleType.Lobby },
                new AssetBundleConfiguration { name = Open, version = 1, assetBundleType = AssetBundleType.Machine },
                new AssetBundleConfiguration { name = Locked, version = 1, assetBundleType = AssetBundleType.Machine },
            ],
            [
                new StageRequirements { stageName = "lobby" },
                new StageRequirements { stageName = Open, requiredAssetBundles = [Open] },
                new StageRequirements { stageName = Locked, requiredLevel = 20, requiredAssetBundles = [Locked] },
            ],
            configure);
        Directory.CreateDirectory(folder);
        scope = GameServices.Scope();
        var connection = ServerConnection.Instance!;
        scope.Install(ServerConnection.Slot, new ServerConnection(new RaceRequestsAnswered(connection.Transport, Engine.MainThread), connection.Identity));
        scope.Install(LobbyPorts.App, App);
        scope.Install(AppEnvironmentHook.Slot, Root);
        scope.Install(ResourceManager.Slot, new ResourceManager(folder));
        scope.Install(AnalyticsManager.Slot, Analytics);
        scope.Install(LobbyPersistentData.Slot, new LobbyPersistentData());
        Analytics.player = Player;

        Object = new SceneObject("Lobby");
        var lobbySettings = new LobbyStageSettings { lobbyTag = "lobby" };
        settings?.Invoke(lobbySettings);
        Object.Add(lobbySettings);
        Gui = new SceneObject("GUI", Object).Add<RecordingLobbyGUI>();
        if (withEffects)
        {
            Effects = Gui.Object.Add<RecordingGuiExtension>();
        }
        if (withTabs)
        {
            Object.Add<TabHost>();
        }

        Stage = Object.Add(new Lobbies.Lobby { lobbyGUI = Gui });
    }

    public ContentRig Content { get; }

    public Engine Engine => Content.Host.Engine;

    public Frelvik.Game.Players.Record.Player Player => Content.Player;

    public FakeLobbyApp App { get; } = new();

    public FakeAppEnvironment Root { get; } = new("lobby");

    public AnalyticsManager Analytics { get; } = new();

    public SceneObject Object { get; }

    public RecordingLobbyGUI Gui { get; }

    /// <summary>The reward effects, when the rig was made with them.</summary>
    public RecordingGuiExtension? Effects { get; }

    public Lobbies.Lobby Stage { get; }

    /// <summary>The names of the events reported so far.</summary>
    public IEnumerable<string> Reported => Analytics.Reported.Select(r => r.EventTag);

    /// <summary>Sets the player and runs the lobby's first frame.</summary>
    public LobbyStageRig Start()
    {
        Stage.setPlayer(Player);
        Content.Host.RunFrames(1);
        return this;
    }

    public void Frames(int count = 1) => Content.Host.RunFrames(count);

    /// <summary>Registers a screen template under the lobby's tag (or <paramref name="tag"/>).</summary>
    public void ScreenTemplate(string name, string tag = "lobby") =>
        Engine.Templates.Register(name, () =>
        {
            var template = new SceneObject(name);
            template.Add<Screen>();
            return template;
        }, tag);

    /// <summary>The screens open now, by template name.</summary>
    public List<string> OpenScreens() =>
        [.. Engine.FindAll<Screen>().Where(s => s.IsAlive && s.Object.Parent == Object).Select(s => s.Object.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal))];

    public void CloseScreen(string name)
    {
        Engine.FindAll<Screen>().Single(s => s.IsAlive && s.Object.Name.StartsWith(name, StringComparison.Ordinal)).Close();
        Frames(3);
    }

    public void Dispose()
    {
        Object.Destroy();
        Frames();
        scope.Dispose();
        Content.Dispose();
        Directory.Delete(folder, true);
    }

    private sealed class TabHost : Component, ITabProviderHost
    {
        public ITabProvider? TabProvider { get; } = new FVTabLobbyProvider { machinesToButtons = FVTabLobbyProvider.DefaultList([Open, Locked]) };
    }

    /// <summary>The content rig's transport, but the race endpoints answer every request as failed on the next pumped frame.</summary>
    private sealed class RaceRequestsAnswered(IHttpTransport inner, MainThreadQueue queue) : IHttpTransport
    {
        private readonly ScriptedHttpTransport answered = new(queue);

        public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
        {
            ArgumentNullException.ThrowIfNull(request);
            if (!request.Url.EndsWith("/" + RaceManager.RACE_URL, StringComparison.Ordinal)
                && !request.Url.EndsWith("/" + FrelvikRaceManager.FRELVIK_RACE_URL, StringComparison.Ordinal))
            {
                return inner.Send(request, onCompleted, onProgress);
            }

            answered.Enqueue(NetResult.Failed(NetEndState.Error, "race requests are answered by the lobby rig"));
            return answered.Send(request, onCompleted, onProgress);
        }
    }
}
