/*
 * Checks a trail challenge by driving the whole game through button presses and polling, with the
 * reel results scripted in advance. Each test sets the player's level and queues its grids, then
 * calls EnterChallenge, which goes from the lobby through the trail map to the machine with its
 * instructions still open. After Go, spins run until CompleteScreen finds the win screen, and the
 * test leaves by Resume or Exit. Expected results come from the scripted ledger, the stored trail
 * data and the target in the trail content, so they follow the target if it changes.
 */
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A trail challenge on its machine against the in-process server, played by the driver: the
/// trail's node opens "TAG_trail" with the challenge's dial and its instructions; Go, then scripted
/// spins turn the dial; the target brings the complete screen (after the free-spins round that the
/// first spin won), the reward credited once and shown once; resume plays on, and the complete
/// screen's exit goes back to the trail, whose medal pops; a machine the player's level has not
/// unlocked keeps only the complete screen's exit. The screens are the build's own, from the trail's
/// challenge bundle.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrailChallengeEndToEndTests
{
    /// <summary>
    /// Must name the machine that the trail's first node opens: the grids are built from its
    /// settings, and EnterChallenge compares the opened stage's tag with it.
    /// </summary>
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void The_dial_turns_and_the_complete_screen_waits_for_the_free_spins_and_shows_the_reward_credited_once_then_resume_plays_on()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Player.setLevel(80);
        // Queued before the machine opens, since the script goes to the next machine. The scatter
        // grid comes first to win the free spins; the 40 line wins then feed those spins and the
        // one after Resume.
        game.Scripted.ScriptNextMachine([grids.Scatters(5, 3), .. Enumerable.Repeat(grids.LineWin(5, 3), 40)]);
        var (machine, dial) = EnterChallenge(game);
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        Assert.Equal("0/<#b2e33e>" + target + "</color>", dial.m_CollectTextIndication!.Text);
        game.Driver.Press("Go");
        // Read before the first spin, so the ledger's stakes and credits account for the whole
        // change from here.
        var start = game.Player.getBalance();
        var ledger = game.Scripted.Ledger;
        var texts = new List<string>();
        var screenDuringFreeSpins = false;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Runs on every poll and keeps only changes of text, so a value shown briefly,
                // such as the first point, can still be checked after the wait.
                if (texts.Count == 0 || texts[^1] != dial.m_CollectTextIndication.Text)
                {
                    texts.Add(dial.m_CollectTextIndication.Text);
                }

                var screen = CompleteScreen(machine);
                // Latched with |= because an overlap of the screen and remaining free spins could
                // last a single poll.
                screenDuringFreeSpins |= screen != null && machine.spinService!.getCurrentFreeSpins() > 0;
                return screen != null;
            },
            "the challenge complete screen",
            tapScreens: true);

        var free = ledger.Spins.Count(s => s.FreeSpin);
        // More free spins than the target means the target falls before the round's last spin, so
        // the screen really had something to wait for. With fewer, the check below would prove
        // little.
        Assert.True(free > target, $"the scatters gave {free} free spins");
        Assert.False(screenDuringFreeSpins);
        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        // The scatter spin is the one paid spin: the total is the free spins plus 1, so no extra
        // spin was played before the screen came.
        Assert.Equal(ledger.Spins.Count, ledger.Spins.Count(s => s.FreeSpin) + 1);
        Assert.Contains("1/<#b2e33e>" + target + "</color>", texts);
        // Past the target the dial shows the score alone.
        var score = game.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated;
        Assert.True(score >= target, $"the score {score} is below the target {target}");
        game.Driver.RunUntil(() => dial.m_CollectTextIndication.Text == score.ToString(System.Globalization.CultureInfo.InvariantCulture), "the dial to show the score");

        // The milestone paid 20,000 once (this build's 2020 economy); the screen shows it and the HUD counts to the balance, not past it.
        var complete = CompleteScreen(machine)!.Get<TrailChallengeCompleteScreen>()!;
        Assert.Equal(20_000, complete.m_Reward);
        game.Driver.RunUntil(() => complete.m_RewardText!.Text == "20,000", "the reward to count up");
        // A reward credited twice, or not at all, would put this sum out by exactly 20,000.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + 20_000, game.Player.getBalance());
        game.Driver.Press("Resume");
        game.Driver.RunUntil(() => game.Driver.IsIdle(), "the spin to end after resume", tapScreens: true);
        // The extra frames give the HUD's counter time to finish, and to show any overshoot,
        // before it is compared with the balance.
        game.Driver.RunFrames(120);
        Assert.Equal(game.Player.getBalance(), machine.machineGUI!.guiBalanceComponent!.balance);

        var spins = ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == spins + 1 && game.Driver.IsIdle(), "a spin after resume", tapScreens: true);
        // The score is still at or past the target here, yet another spin must not bring the
        // screen back.
        Assert.Null(CompleteScreen(machine));
    }

    [Fact]
    public void Exit_on_the_complete_screen_goes_back_to_the_trail_whose_medal_pops()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Player.setLevel(80);
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        // Two grids more than the loop plays, so the script does not run dry at the target.
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.LineWin(5, 3), target + 2)]);
        var (machine, _) = EnterChallenge(game);
        game.Driver.Press("Go");
        var ledger = game.Scripted.Ledger;
        for (var i = 0; i < target; i++)
        {
            game.Driver.Press("SpinButton");
            // The ledger count rules out the idle state from before the press took effect. The
            // spin that reaches the target may stop at the complete screen instead of going idle,
            // so either one ends the wait.
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || CompleteScreen(machine) != null), "the spin to end", tapScreens: true);
        }

        game.Driver.RunUntil(() => CompleteScreen(machine) != null, "the complete screen");
        var complete = CompleteScreen(machine)!.Get<TrailChallengeCompleteScreen>()!;
        game.Driver.RunUntil(() => complete.m_RewardText!.Text == "20,000", "the reward to count up");
        game.Driver.Press("Exit");
        // The lobby stage can be current before its map is built, so the wait also asks for
        // chapters; the node lookup below depends on them.
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail after the challenge", tapScreens: true);
        var trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>()!;
        // Being active only shows that the pop has begun; a scale above 0.99 shows that it has
        // grown to nearly full size.
        game.Driver.RunUntil(() => trail.getNodeFromNodeAndChapterIDs(0, 0)?.medals[0] is { ActiveSelf: true } medal && medal.LocalScale.X > 0.99f, "the first medal to pop");
        // Each scripted line win adds one point, so the score equals the number of spins played,
        // and leaving the machine keeps it.
        Assert.Equal(target, game.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated);
    }

    [Fact]
    public void A_machine_above_the_players_level_keeps_only_exit_on_the_complete_screen()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        // Below the level of 30 that is required further down. The requirement is raised only
        // after EnterChallenge has opened the machine and before the screen that reads the lock
        // appears.
        game.Player.setLevel(25);
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.LineWin(5, 3), target + 2)]);
        var (machine, _) = EnterChallenge(game);
        // The lobby unlocks the machine at level 30: done with the challenge, the player may not play it on.
        GameConfig.data!.getStageRequirements(Tag)!.requiredLevel = 30;
        game.Driver.Press("Go");
        var ledger = game.Scripted.Ledger;
        // Stops as soon as the screen is up, because another press of the spin button would then
        // have no spin to start.
        for (var i = 0; i < target && CompleteScreen(machine) == null; i++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || CompleteScreen(machine) != null), "the spin to end", tapScreens: true);
        }

        game.Driver.RunUntil(() => CompleteScreen(machine) != null, "the complete screen");
        var complete = CompleteScreen(machine)!.Get<TrailChallengeCompleteScreen>()!;
        // Passing true includes inactive objects in the search; the details display below is
        // expected to be hidden and would otherwise not be found.
        var machineLock = complete.Object.GetInChildren<TrailMachineLockComponent>(true)!;
        game.Driver.RunUntil(() => complete.m_RewardText!.Text == "20,000", "the reward to count up");

        Assert.True(machineLock.shouldDisablePlay);
        Assert.Null(game.Driver.FindButton("Resume"));
        Assert.False(complete.Object.GetInChildren<ChallengeDetailsDisplay>(true)!.Object.ActiveInHierarchy);
        game.Driver.Press("Exit");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail after the challenge", tapScreens: true);
    }

    // The trail, its first node, and the machine it opens with the challenge's dial.
    private static (Machine Machine, TrailChallengeProgressBarAnimator Dial) EnterChallenge(DriverGame game)
    {
        // Leaves the instructions open, so callers must press Go before spinning. Each wait
        // confirms that the next button's screen is ready before it is pressed.
        game.Driver.Press("TrailEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail map", tapScreens: true);
        var trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>()!;
        // The map's opening animation has to end before the node is pressed.
        game.Driver.RunUntil(() => !trail.isAnimationRunning, "the map to settle");
        game.Driver.Press("Chapter0Node0");
        game.Driver.RunUntil(() => trail.currentChallengeScreen?.challenge?.id == "challenge_0", "the first node's challenge screen");
        game.Driver.Press("PlayButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.GetInChildren<ChallengeOpenScreen>() != null, "the trail's machine with the instructions");
        var machine = (Machine)game.Rig.Root.currentStage!;
        // The machine's own tag plus the trail suffix shows that it was opened for the challenge
        // and not as a plain machine.
        Assert.Equal(Tag + TrailStages.STAGE_SUFFIX, machine.Object.GetInChildren<ChallengeDisplayer>()!.m_ChallengeConstructorData!.prefabRequestTag);
        return (machine, machine.Object.GetInChildren<TrailChallengeProgressBarAnimator>()!);
    }

    /// <summary>
    /// Searches by interface, so it matches whichever win screen the challenge uses, and skips
    /// components already destroyed. Null means no screen is up, which lets the waits poll it.
    /// </summary>
    private static SceneObject? CompleteScreen(Machine machine) =>
        machine.Object.GetAllInChildren<Component>().FirstOrDefault(c => c is IChallengeWinScreen && c.IsAlive)?.Object;
}
