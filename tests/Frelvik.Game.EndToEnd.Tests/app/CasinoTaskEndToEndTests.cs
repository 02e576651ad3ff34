using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A casino machine task against the in-process server, played by the driver: the machine opens
/// with the task's stage data as the casino lobby hands it over, every scripted winning spin
/// counts, the spin that reaches the target pays one premium coin and the challenge engine's
/// coins, the spins after it pay nothing more, and the count is in the casino's saved document.
/// The diamonds are off, so the premium balance moves by the task alone.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";

    [Fact]
    public void A_casino_task_counts_its_spins_and_pays_one_premium_coin_at_its_target_with_the_balances_exact()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        configuration.casinoBuilderConfig = null;
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Player.setLevel(80);
        var casino = game.Player.CasinoPlayerData!;
        game.SeeCasinoMachineTutorial();
        var task = CasinoTasks.GetTaskForId(TaskId)!;
        Assert.Contains(task, CasinoTasks.getAllTasksForMachine(Tag));
        var spins = task.Target + 3;
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.LineWin(5, 3), spins)]);

        // As the casino lobby opens a task: the stage data waits for the machine's stage, which opens next.
        game.Rig.Root.setPendingStageData(Tag, CasinoChallengeConstructorData.ForTask(task, casino.getTaskProgress(TaskId).Accumulated, "chapter_0"));
        game.Rig.Root.ReplaceStageAsync(Tag, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the task's machine to open and stand idle", tapScreens: true);
        var machine = (Machine)game.Rig.Root.currentStage!;
        var manager = ((Frelvik.Game.SpinEngine.Service.AbstractSpinService)machine.spinService!).sideExperiences.OfType<CasinoFrelvikChallengeManager>().Single();
        Assert.Equal((TaskId, "chapter_0"), (manager.challengeId, manager.m_ChapterID));
        var start = game.Player.getBalance();
        var premium = game.Player.getPremiumBalance();
        var ledger = game.Scripted.Ledger;
        var paid = new List<long>();
        for (var i = 0; i < spins; i++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
            paid.Add(game.Player.getPremiumBalance() - premium);
        }

        Assert.Equal([.. Enumerable.Range(1, spins).Select(i => i >= task.Target ? 1L : 0L)], paid);
        // This build is 2020: the milestone pays the engine's 20,000 coins besides the premium coin.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + 20_000, game.Player.getBalance());
        Assert.Equal(spins, casino.getTaskProgress(TaskId).Accumulated);
        Assert.DoesNotContain(task, CasinoTasks.getAllTasksForMachine(Tag));

        var stored = FieldSerializer.FromJson<CasinoData>(PlayerPreferencesWriter.GetString(CasinoData.CASINO_DATA_KEY), out _)!;
        Assert.Equal(spins, stored.taskProgressList.Single(p => p.CurrentTask == TaskId).Accumulated);
    }
}
