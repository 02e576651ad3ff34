/*
 * Builds a challenge displayer inside a headless host and surrounds it with recorders, so that
 * tests can read what it did. The constructor installs services and templates first and only then
 * creates the displayer. Tests feed it wins through Show, run frames until a condition holds, and
 * read the recorded calls, balances, events and exits. The recording screen's details and lock
 * children write into the screen's one Calls list, which keeps their order relative to the
 * screen's own calls. Its Resume and Exit actions play the part of the player's choice on the
 * complete screen.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>
/// A headless machine object at 20 frames a second with the challenge displayer made from the
/// built-in dial and instructions of the trail's challenge bundle, a recording HUD, analytics and
/// player, and, when asked, recording complete and description screens (with a details panel and a
/// lock) in place of the bundle's.
/// </summary>
internal sealed class ChallengeDisplayerRig : IDisposable
{
    public const string Tag = ChallengeTrailTemplates.BUNDLE;
    public const string Lobby = "fv_trail";

    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// Property initialisers run before this body, so Host, Settings, Machine, Hud and Analytics
    /// already exist here. The caller's data object is changed rather than copied: both tags are
    /// set on it and Data is the same instance, which lets a test read back the accumulated count
    /// after the displayer has run.
    /// </summary>
    public ChallengeDisplayerRig(ChallengeConstructorData data, bool completeScreen = true, bool lockPlay = false)
    {
        Logs = new LogCapture();
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        services.Install(GameAnalytics.Slot, Analytics).Install(GameConfig.Slot, new GameConfig(new GameConfigValues()));
        Player = new Player(new ManualWallClock(new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        // The start of the balances the tests expect: 100,000, or 101,500 once a test has added
        // 1,500.
        Player.setBalance(100_000);
        // The bundle goes in first, because the registrations below reuse two of its template
        // names and must come later to take their place.
        ChallengeTrailTemplates.Register(Host.Engine);
        var templates = Host.Engine.Templates;
        // Without a complete screen the bundle's template is replaced by one that carries none.
        templates.Register(ChallengeDisplayer.COMPLETE_SCREEN_TEMPLATE, () => completeScreen ? RecordingWinScreen.Build(lockPlay) : new SceneObject("NoScreen"), Tag);

        // Built with the lock off whatever lockPlay says, so that choice affects the complete
        // screen alone.
        templates.Register(ChallengeDisplayer.DESCRIPTION_SCREEN_TEMPLATE, () => RecordingWinScreen.Build(false), Tag);
        templates.Register("FirstTimeMachine", () => new SceneObject("FirstTimeMachine"), Lobby);
        data.prefabRequestTag = Tag;
        data.lobbyTag = Lobby;
        Data = data;
        // The last argument is the displayer's way out of the machine; here it only counts, so a
        // test can tell leaving from resuming.
        Displayer = ChallengeDisplayer.Create(Player, Settings, data, "fv_goldenlines", Machine, () => Left++);
        Displayer.hud = Hud;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; } = new(seed: 6, frameSeconds: 0.05);

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; } = TestMachines.Make(MachineTableType.TABLE_3X5);

    public SceneObject Machine { get; } = new("Machine");

    public Player Player { get; }

    public ChallengeConstructorData Data { get; }

    public ChallengeDisplayer Displayer { get; }

    public RecordingHud Hud { get; } = new();

    public RecordedAnalytics Analytics { get; } = new();

    /// <summary>Times the machine was asked to leave for the trail.</summary>
    public int Left { get; private set; }

    /// <summary>
    /// Null until a complete screen is up, and also when the displayer holds something other than
    /// the recording screen, so tests wait for it to be non-null before reading Calls.
    /// </summary>
    public RecordingWinScreen? Screen => Displayer.completeScreen as RecordingWinScreen;

    /// <summary>Shows the win as the displayers manager does; the coins it ended with, or none while it runs.</summary>
    public List<long> Show(Frelvik.Game.SpinEngine.Wins.IWin win, bool stop = false)
    {
        // Handed back while the win may still be running, so the caller keeps the list and looks
        // again after running frames. A win ended twice would leave two entries, which a
        // comparison with a single 0 catches.
        var ended = new List<long>();
        Displayer.DisplaySideExperience(win, stop, ended.Add);
        return ended;
    }

    public void RunUntil(Func<bool> done) => Host.RunUntil(done, 400);

    public void Dispose()
    {
        Logs.Dispose();
        services.Dispose();
    }

    internal sealed class RecordingHud : IMachineHudControls
    {
        public List<(long Balance, float Seconds)> Balances { get; } = [];

        /// <summary>
        /// The duration is kept beside the balance because the tests tell a 3 second count from a 1
        /// second one.
        /// </summary>
        public void setBalance(long balance, float duration) => Balances.Add((balance, duration));

        public void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
        {
        }

        public void DisableSpinButton()
        {
        }

        public void EnableSpinButton()
        {
        }

        public System.Collections.IEnumerator WaitForMachineIntro()
        {
            // Ends on the first step, so a coroutine that waits for the intro is not held up.
            yield break;
        }
    }

    /// <summary>
    /// Both report methods end in the same list, so a test sees the order of events but not which
    /// of the two methods sent them.
    /// </summary>
    internal sealed class RecordedAnalytics : IAnalytics
    {
        public List<(string Event, string Parameters)> Events { get; } = [];

        public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters) => Add(event_tag, parameters);

        public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null) => Add(event_tag, parameters);

        public void setUserProperty(string name, string value)
        {
        }

        /// <summary>
        /// Joins the parameters as key=value with commas, for example
        /// "INTERACTION=CLICKED_SIDE_BAR". Null parameters give an empty text, and a null value
        /// leaves nothing after the equals sign.
        /// </summary>
        private void Add(string tag, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
            Events.Add((tag, string.Join(",", (parameters ?? []).Select(p => p.Key + "=" + p.Value))));
    }
}

/// <summary>A complete screen that records the displayer's calls in order, with a details panel and a lock that says whether to lock.</summary>
internal sealed class RecordingWinScreen : Component, IChallengeWinScreen
{
    public List<string> Calls { get; } = [];

    public Action? onBalanceRefresh { get; set; }

    public Action? Resume { get; private set; }

    public Action? Exit { get; private set; }

    public ChallengeWin? Win { get; private set; }

    /// <summary>
    /// Each child gets a reference to the screen, which is how its calls reach the shared list. The
    /// lock child exists even when lockPlay is false; it then answers that play need not be
    /// disabled.
    /// </summary>
    public static SceneObject Build(bool lockPlay)
    {
        var root = new SceneObject("RecordingWinScreen");
        var screen = root.Add(new RecordingWinScreen());
        new SceneObject("Details", root).Add(new RecordingDetails { Screen = screen });
        new SceneObject("Lock", root).Add(new RecordingLock { Screen = screen, Locks = lockPlay });
        return root;
    }

    public void Create(ChallengeWin win, ChallengeConstructorData data, Action? onClose, Action? onCloseExit, SceneObject? machineObject)
    {
        Calls.Add("Create");
        Win = win;
        // Destroys the screen's object before telling the displayer, and accepts a null callback.
        // Exit does the same with the other callback, so a test picks the outcome by the action it
        // invokes.
        Resume = () =>
        {
            Object.Destroy();
            onClose?.Invoke();
        };
        Exit = () =>
        {
            Object.Destroy();
            onCloseExit?.Invoke();
        };
    }

    public void lockMachinePlay() => Calls.Add("lockMachinePlay");

    public void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect) => Calls.Add("setupLeaderboard");

    private sealed class RecordingDetails : Component, IChallengeDetailsDisplay
    {
        public RecordingWinScreen? Screen { get; set; }

        /// <summary>
        /// Writes the count as it stands at the time of the call: data that began at 8 and moved to
        /// 10 is recorded as "details 10".
        /// </summary>
        public void Display(ChallengeConstructorData challengeData, SymbolSpritesDefinitions? symbolSpriteDefinitions, string resourceRequestTag) =>
            Screen?.Calls.Add("details " + challengeData.accumulated);

        public SceneObject getGameObject() => Object;
    }

    private sealed class RecordingLock : Component, ITrailMachineLockComponent
    {
        public RecordingWinScreen? Screen { get; set; }

        public bool Locks { get; set; }

        public void setMachineComponent(TrailChallengesData challenge) => Screen?.Calls.Add("lock " + challenge.machine);

        /// <summary>
        /// Only the balance is recorded; the level and the tier state are dropped, so no test can
        /// check them through Calls.
        /// </summary>
        public void setPlayerDetails(int playerLevel, long playerBalance, bool balanceTierState) => Screen?.Calls.Add("player " + playerBalance);

        /// <summary>
        /// The answer that decides between the two panels in the tests: true leads to
        /// lockMachinePlay, false to the details.
        /// </summary>
        public bool getShouldDisablePlay() => Locks;

        public SceneObject getGameObject() => Object;
    }
}
