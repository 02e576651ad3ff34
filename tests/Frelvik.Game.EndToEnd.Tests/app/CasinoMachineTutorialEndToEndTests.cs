using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Kernel;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The first chapter's task machine as a new casino player meets it, against the in-process server
/// and the machine's own random results: exit and bet changes are held, the spin focus's tap spins
/// with a win, the progress focus after that spin takes a tap without spinning, and the task's
/// completion lifts the holds for the next visit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineTutorialEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";

    [Fact]
    public void The_first_task_machine_teaches_the_spin_with_a_forced_win_and_holds_exit_and_bets_until_its_task_is_done()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        game.Player.setLevel(80);
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false }, "the casino lobby", tapScreens: true);
        var casino = game.Player.CasinoPlayerData!;
        var task = CasinoTasks.GetTaskForId(TaskId)!;
        casino.UpdateTaskProgress(TaskId, task.Target - 1);
        casino.resetTutorialsSeen();

        game.Rig.Root.setPendingStageData(Tag, CasinoChallengeConstructorData.ForTask(task, casino.getTaskProgress(TaskId).Accumulated, CasinoMachinePanelTemplates.FIRST_CHAPTER));
        game.Rig.Root.ReplaceStageAsync(Tag, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true }, "the task's machine to open");
        var machine = (Machine)game.Rig.Root.currentStage!;
        var tutorial = Assert.IsType<CasinoFrelvikMachineTutorial>(machine.machineTutorial);
        Assert.False(machine.machineGUI!.moreGamesButton!.Object.ActiveSelf);
        Assert.True(machine.machineGUI.disableBetChanges);

        // The task's instructions close, and the focus closes in on the spin button; its tap spins.
        game.Driver.RunUntil(() => tutorial.activeDarken is { onActionButtonClicked: not null }, "the spin focus", tapScreens: true);
        Assert.True(casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS));
        var start = game.Player.getBalance();
        var premium = game.Player.getPremiumBalance();
        var ledger = game.Scripted.Ledger;
        game.Driver.TapMachineTutorialFocus();
        var displayer = machine.Object.GetAllInChildren<ChallengeDisplayer>().Single();
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && displayer.completeScreen is CasinoChallengeCompleteScreen, "the tutorial's spin to complete the task");

        // The forced win counts as the task's last winning spin.
        Assert.True(ledger.Credited > 0, "the tutorial's first spin is a win");
        Assert.Equal(start - ledger.Spins[0].Stake + ledger.Credited + 20_000, game.Player.getBalance());
        Assert.Equal(premium + 1, game.Player.getPremiumBalance());
        Assert.True(casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN));
        Assert.True(casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START));
        Assert.False(machine.machineGUI.betUpButton!.Enabled || machine.machineGUI.betDownButton!.Enabled, "bets stay held for this visit after the spin");

        // Keep spinning: the spin ends, and the focus closes in on the task's progress.
        game.Driver.Press("CloseButton", ((CasinoChallengeCompleteScreen)displayer.completeScreen!).Object);
        game.Driver.RunUntil(() => tutorial.activeDarken is { onActionButtonClicked: not null }, "the progress focus");
        Assert.True(casino.getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS));

        // The progress focus's tap only lifts it.
        game.Driver.TapMachineTutorialFocus();
        game.Driver.RunUntil(() => tutorial.activeDarken is null, "the progress focus to lift");
        game.Driver.RunFrames(120);
        Assert.DoesNotContain(machine.Object.Engine.FindAll<Frelvik.Game.UI.Effects.CasinoFrelvikDarkenMesh>(), d => d.IsAlive);
        Assert.Single(ledger.Spins);
        Assert.False(tutorial.shouldDisableMachineExit || tutorial.shouldDisableBetChanges);
    }
}
