using System.Collections;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.Duel.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Duel;

/// <summary>
/// The duel display from the arena's template on a 0.05 s stepped host, with a real player over a
/// memory store, no game server (every request fails at once), a HUD that records its back press
/// and auto-spin stops, and the reports kept. The match is scripted: one rival spin every
/// <c>pause</c> seconds, each worth <c>rivalWin</c> points.
/// </summary>
internal sealed class DuelDisplayRig : IDisposable
{
    public const double Frame = 0.05;

    private readonly GameServicesScope services = GameServices.Scope();

    public DuelDisplayRig(int pause = 4, long rivalWin = 10)
    {
        Toolkit = new ToolkitRig(frameSeconds: Frame);
        services.Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        Player.setBalance(1_000);
        DuelTemplates.Register(Engine);
        Display = Engine.Instantiate(Engine.Templates.Get(PVPSideExperienceDisplayer.TEMPLATE, DuelTemplates.TAG)!, new SceneObject("Machine")).Get<PVPSideExperienceDisplayer>()!;
        Display.hud = Hud;
        Display.analytics = Analytics;
        Display.machineTag = DuelTemplates.TAG;
        Display.setup(Player);
        Match = Scripted(pause, rivalWin);
        Match.onMatchEnd = coins =>
        {
            Credits.Add(coins);
            Player.addBalance(coins);
        };
        Match.onCreateMatchFunction = () => Scripted(pause, rivalWin, "rematch");
        Toolkit.Host.RunFrames(1);
    }

    public ToolkitRig Toolkit { get; }

    public Engine Engine => Toolkit.Engine;

    public Player Player { get; }

    public PVPSideExperienceDisplayer Display { get; }

    public PVPSideExperienceResultData Match { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingHud Hud { get; } = new();

    public List<long> Credits { get; } = [];

    public IEnumerable<string> Errors => Toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>A match of pauses of <paramref name="pause"/> seconds covering 181 s or more.</summary>
    public static PVPSideExperienceResultData Scripted(int pause, long rivalWin, string id = "duel-1")
    {
        var count = (181 + pause - 1) / pause;
        return new PVPSideExperienceResultData
        {
            spinTimes = [.. Enumerable.Repeat(pause, count)],
            spinsWins = [.. Enumerable.Repeat(rivalWin, count)],
            botType = "hard",
            challengeID = id,
        };
    }

    /// <summary>Opens the machine with the scripted match in its opening result set.</summary>
    public void Open()
    {
        var opening = new ResultSet(new(), new(3, 5, [3, 3, 3, 3, 3]), new EngineLog());
        opening.AddSideExperienceResultData(Match);
        Display.DisplayInitialState(opening);
    }

    /// <summary>One player spin that wins <paramref name="points"/> points and <paramref name="reward"/> reward coins, its end after <paramref name="seconds"/>.</summary>
    public void Spin(long points, long reward, double seconds = 1)
    {
        Display.DisplaySideExperienceOnSpinStart(null!);
        var ended = new List<long>();
        Display.DisplaySideExperience(new PVPSideExperienceWin(points, reward), false, ended.Add);
        Assert.Equal([0L], ended);
        Run(seconds);
        Display.DisplaySideExperienceOnSpinEnd();
    }

    public void Run(double seconds) => Toolkit.Host.RunFrames((int)Math.Round(seconds / Frame));

    public double RunUntil(Func<bool> done, double maxSeconds = 400)
    {
        var start = Engine.Time.Time;
        for (var i = 0; i < maxSeconds / Frame && !done(); i++)
        {
            Toolkit.Host.RunFrames(1);
        }

        Assert.True(done(), "the display did not get there in time");
        return Engine.Time.Time - start;
    }

    public void Dispose()
    {
        Toolkit.Dispose();
        services.Dispose();
    }

    /// <summary>The HUD's back press and auto-spin as the display reaches them.</summary>
    internal sealed class RecordingHud : IMachineBackControls
    {
        public int BackPresses { get; private set; }

        public int AutoSpinStops { get; private set; }

        public bool IsAutoSpinOn { get; set; }

        public List<long> ShotCoins { get; } = [];

        public SceneObject? MoreGamesButtonObject => null;

        public void PressMoreGames() => BackPresses++;

        public void StopAutoSpin()
        {
            AutoSpinStops++;
            IsAutoSpinOn = false;
        }

        public IEnumerator RunCoinShoot(long coins, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
        {
            ShotCoins.Add(coins);
            yield return null;
            onComplete?.Invoke();
        }
    }
}
