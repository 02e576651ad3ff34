using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Kernel;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A casino machine task from the casino lobby against the in-process server, played by the
/// driver: the casino opens, hands the task machine its stage data as the mini lobby does, and the
/// machine shows the task's bar; the spins count on the bar, the spin that reaches the target pays
/// one premium coin and opens the task's complete screen, the count is saved, and the complete
/// screen's way back leaves for the casino with the task's challenge response.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskMachineEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";

    [Fact]
    public void A_task_machine_opened_from_the_casino_fills_its_bar_pays_one_premium_coin_shows_its_complete_screen_and_hands_the_casino_its_response()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Player.setLevel(80);
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false }, "the casino lobby", tapScreens: true);
        var casino = game.Player.CasinoPlayerData!;
        game.SeeCasinoMachineTutorial();
        var task = CasinoTasks.GetTaskForId(TaskId)!;
        var from = task.Target - 3;
        casino.UpdateTaskProgress(TaskId, from);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.LineWin(5, 3), 3)]);

        game.Rig.Root.setPendingStageData(Tag, CasinoChallengeConstructorData.ForTask(task, casino.getTaskProgress(TaskId).Accumulated, "chapter_0"));
        game.Rig.Root.ReplaceStageAsync(Tag, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the task's machine to open and stand idle", tapScreens: true);
        var machine = (Machine)game.Rig.Root.currentStage!;
        var bar = machine.Object.GetAllInChildren<CasinoChallengeProgressBar>().Single();
        var displayer = bar.Object.Get<ChallengeDisplayer>()!;
        Assert.Equal(("<#ffcc00>17</color>/20", CasinoChallengeIcons.WINNING_SPINS), (bar.m_CollectTextIndication!.Text, bar.m_ChallengeTypeSprite!.Sprite));

        var premium = game.Player.getPremiumBalance();
        var ledger = game.Scripted.Ledger;
        for (var i = 0; i < 2; i++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
            Assert.Equal($"<#ffcc00>{from + i + 1}</color>/20", bar.m_CollectTextIndication.Text);
        }

        Assert.Equal(premium, game.Player.getPremiumBalance());
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => displayer.completeScreen is CasinoChallengeCompleteScreen, "the task's complete screen");
        var screen = (CasinoChallengeCompleteScreen)displayer.completeScreen!;
        game.Driver.RunUntil(() => bar.currentAccumlated == task.Target, "the bar to fill");
        Assert.Equal(("20", "winning spins", "20", 1f), (screen.m_TargeText!.Text, screen.m_ChallengeText!.Text, bar.m_CollectTextIndication.Text, bar.progress));
        Assert.Equal(premium + 1, game.Player.getPremiumBalance());
        Assert.Equal(task.Target, casino.getTaskProgress(TaskId).Accumulated);
        var stored = FieldSerializer.FromJson<CasinoData>(PlayerPreferencesWriter.GetString(CasinoData.CASINO_DATA_KEY), out _)!;
        Assert.Equal(task.Target, stored.taskProgressList.Single(p => p.CurrentTask == TaskId).Accumulated);

        // The way back to the casino, pressed twice: the machine leaves once, with the task's response for the casino.
        IStageData? handedBack = null;
        game.Driver.Press("BackToCasino", screen.Object);
        screen.m_ExitButton!.SimulateClick();
        game.Driver.RunUntil(
            () =>
            {
                if (game.Rig.Root.currentStage is CasinoFrelvikLobby lobby)
                {
                    handedBack ??= lobby.getStageData();
                    return true;
                }

                return false;
            },
            "the casino lobby after the task");
        var response = Assert.IsType<ChallengeStageResponse>(handedBack);
        Assert.Equal((true, false, TaskId), (response.didCompleteFirstMilestone, response.didCompleteSecondMilestone, response.challengeID));
        Assert.Equal(premium + 1, game.Player.getPremiumBalance());
    }
}
