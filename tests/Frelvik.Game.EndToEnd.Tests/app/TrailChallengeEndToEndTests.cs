using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A trail challenge on its machine against the in-process server, played by the driver: the
/// trail's node opens "TAG_trail" with the challenge's dial and its instructions; Go, then scripted
/// spins turn the dial; the target brings the complete screen (after the free-spins round that the
/// first spin won), the reward credited once and shown once; resume plays on, and the complete
/// screen's exit goes back to the trail, whose medal pops. Where the build has no instructions or
/// complete screen of its own under the trail's challenge bundle, plain stand-ins with GO, RESUME and
/// EXIT buttons take their place.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrailChallengeEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void The_dial_turns_and_the_complete_screen_waits_for_the_free_spins_and_shows_the_reward_credited_once_then_resume_plays_on()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        StandIns(game.Driver.Engine);
        game.Player.setLevel(80);
        game.Scripted.ScriptNextMachine([grids.Scatters(5, 3), .. Enumerable.Repeat(grids.LineWin(5, 3), 40)]);
        var (machine, dial) = EnterChallenge(game);
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        Assert.Equal("0/<#b2e33e>" + target + "</color>", dial.m_CollectTextIndication!.Text);
        game.Driver.Press("GoButton");
        var start = game.Player.getBalance();
        var ledger = game.Scripted.Ledger;
        var texts = new List<string>();
        var screenDuringFreeSpins = false;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                if (texts.Count == 0 || texts[^1] != dial.m_CollectTextIndication.Text)
                {
                    texts.Add(dial.m_CollectTextIndication.Text);
                }

                var screen = CompleteScreen(machine);
                screenDuringFreeSpins |= screen != null && machine.spinService!.getCurrentFreeSpins() > 0;
                return screen != null;
            },
            "the challenge complete screen",
            tapScreens: true);

        var free = ledger.Spins.Count(s => s.FreeSpin);
        Assert.True(free > target, $"the scatters gave {free} free spins");
        Assert.False(screenDuringFreeSpins);
        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        Assert.Equal(ledger.Spins.Count, ledger.Spins.Count(s => s.FreeSpin) + 1);
        Assert.Contains("1/<#b2e33e>" + target + "</color>", texts);
        // Past the target the dial shows the score alone.
        var score = game.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated;
        Assert.True(score >= target, $"the score {score} is below the target {target}");
        game.Driver.RunUntil(() => dial.m_CollectTextIndication.Text == score.ToString(System.Globalization.CultureInfo.InvariantCulture), "the dial to show the score");

        // The milestone paid 20,000 once (this build's 2020 economy); the screen shows it and the HUD counts to the balance, not past it.
        if (CompleteScreen(machine)!.Get<StandInCompleteScreen>() is { } standIn)
        {
            Assert.Equal(20_000, standIn.Win!.reward);
        }

        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + 20_000, game.Player.getBalance());
        game.Driver.Press("ResumeButton");
        game.Driver.RunUntil(() => game.Driver.IsIdle(), "the spin to end after resume", tapScreens: true);
        game.Driver.RunFrames(120);
        Assert.Equal(game.Player.getBalance(), machine.machineGUI!.guiBalanceComponent!.balance);

        var spins = ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == spins + 1 && game.Driver.IsIdle(), "a spin after resume", tapScreens: true);
        Assert.Null(CompleteScreen(machine));
    }

    [Fact]
    public void Exit_on_the_complete_screen_goes_back_to_the_trail_whose_medal_pops()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        StandIns(game.Driver.Engine);
        game.Player.setLevel(80);
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.LineWin(5, 3), target + 2)]);
        var (machine, _) = EnterChallenge(game);
        game.Driver.Press("GoButton");
        var ledger = game.Scripted.Ledger;
        for (var i = 0; i < target; i++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || CompleteScreen(machine) != null), "the spin to end", tapScreens: true);
        }

        game.Driver.RunUntil(() => CompleteScreen(machine) != null, "the complete screen");
        game.Driver.Press("ExitButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail after the challenge", tapScreens: true);
        var trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>()!;
        game.Driver.RunUntil(() => trail.getNodeFromNodeAndChapterIDs(0, 0)?.medals[0] is { ActiveSelf: true } medal && medal.LocalScale.X > 0.99f, "the first medal to pop");
        Assert.Equal(target, game.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated);
    }

    // The trail, its first node, and the machine it opens with the challenge's dial.
    private static (Machine Machine, TrailChallengeProgressBarAnimator Dial) EnterChallenge(DriverGame game)
    {
        game.Driver.Press("TrailEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail map", tapScreens: true);
        var trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>()!;
        game.Driver.RunUntil(() => !trail.isAnimationRunning, "the map to settle");
        game.Driver.Press("Chapter0Node0");
        game.Driver.RunUntil(() => trail.currentChallengeScreen?.challenge?.id == "challenge_0", "the first node's challenge screen");
        game.Driver.Press("PlayButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.GetInChildren<ChallengeOpenScreen>() != null, "the trail's machine with the instructions");
        var machine = (Machine)game.Rig.Root.currentStage!;
        Assert.Equal(Tag + TrailStages.STAGE_SUFFIX, machine.Object.GetInChildren<ChallengeDisplayer>()!.m_ChallengeConstructorData!.prefabRequestTag);
        return (machine, machine.Object.GetInChildren<TrailChallengeProgressBarAnimator>()!);
    }

    private static SceneObject? CompleteScreen(Machine machine) =>
        machine.Object.GetAllInChildren<Component>().FirstOrDefault(c => c is IChallengeWinScreen && c.IsAlive)?.Object;

    // Plain instructions and complete screens under the trail's challenge bundle where the build has none.
    private static void StandIns(Engine engine)
    {
        var templates = engine.Templates;
        if (!templates.Contains(ChallengeOpenScreen.TEMPLATE, ChallengeTrailTemplates.BUNDLE))
        {
            templates.Register(ChallengeOpenScreen.TEMPLATE, () =>
            {
                var root = new SceneObject(ChallengeOpenScreen.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -120f) };
                var go = Button(root, "GoButton", Vector3.Zero);
                root.Add(new ChallengeOpenScreen { m_GoButton = go });
                return root;
            }, ChallengeTrailTemplates.BUNDLE);
        }

        if (!templates.Contains(ChallengeDisplayer.COMPLETE_SCREEN_TEMPLATE, ChallengeTrailTemplates.BUNDLE))
        {
            templates.Register(ChallengeDisplayer.COMPLETE_SCREEN_TEMPLATE, () =>
            {
                var root = new SceneObject(ChallengeDisplayer.COMPLETE_SCREEN_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -120f) };
                root.Add(new StandInCompleteScreen
                {
                    resume = Button(root, "ResumeButton", new Vector3(-200f, 0f, 0f)),
                    exit = Button(root, "ExitButton", new Vector3(200f, 0f, 0f)),
                });
                return root;
            }, ChallengeTrailTemplates.BUNDLE);
        }
    }

    private static UiButton Button(SceneObject parent, string name, Vector3 at)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at };
        button.Add(new BoxCollider { Size = new Vector2(240f, 100f) });
        return button.Add(new UiButton());
    }

    private sealed class StandInCompleteScreen : Component, IChallengeWinScreen
    {
        public UiButton? resume { get; set; }

        public UiButton? exit { get; set; }

        public ChallengeWin? Win { get; private set; }

        public Action? onBalanceRefresh { get; set; }

        public void Create(ChallengeWin win, ChallengeConstructorData data, Action onClose, Action? onCloseExit, SceneObject? machineObject)
        {
            Win = win;
            onBalanceRefresh?.Invoke();
            resume!.Clicked += _ =>
            {
                Object.Destroy();
                onClose();
            };
            exit!.Clicked += _ =>
            {
                Object.Destroy();
                onCloseExit?.Invoke();
            };
        }

        public void lockMachinePlay() => resume?.Object.SetActive(false);

        public void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect)
        {
        }
    }
}
