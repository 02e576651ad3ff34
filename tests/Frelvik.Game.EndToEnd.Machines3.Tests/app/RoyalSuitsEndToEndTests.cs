using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.Collect.Suits.Themes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The royal suits machine end to end against the in-process server, with only the player's taps:
/// scripted suit draws land all four suits on a losing grid, the win screen waits for the player
/// to start the wheel, the wheel stops on the drawn prize and that prize is paid once (coins into
/// the balance, or its free spins played stake-free); the next spin starts without suits.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RoyalSuitsEndToEndTests
{
    private const string Tag = SuitsTemplates.ROYAL_TAG;

    // Where the wheel comes to rest: its first position moved by fifteen slowing steps.
    private const float WheelRestY = 235f;

    [Fact]
    public void Four_scripted_suits_turn_the_wheel_onto_a_coins_prize_paid_once_and_the_next_spin_starts_clean()
    {
        using var game = new DriverGame();
        var (grids, suits) = Script(game, 2);

        // Every wheel reward is COINS, and every coins multiplier the highest, five times the total bet.
        var weights = suits.suitsSideExperienceRewardsOdds;
        var coins = suits.suitsSideExperienceRewards[(int)eRewardType.COINS].rewardWeightedValues;
        var (low, high) = (coins[0].value, coins[1].value);
        grids.Draws
            .Answer(1, weights.Sum() + 1, Enumerable.Repeat(1, SuitsSideExperience.REWARDS_LIST_SIZE + 1))
            .Answer(low, high + 1, Enumerable.Repeat(high, SuitsSideExperience.REWARDS_LIST_SIZE + 1));

        var (start, records, ledger) = PlayToTheWheel(game, out var wheel);
        var icons = Controller(wheel).m_suitsSymbol.ToList();
        game.Driver.Press("StartButton");
        game.Driver.RunUntil(() => !Controller(wheel).IsShowingWin && game.Driver.IsIdle(), "the wheel to stop and the spin to end", tapScreens: true);

        var first = Assert.Single(ledger.Spins);
        var prize = high * first.Bet * first.Lines;
        Assert.Equal(new SuitsSideExperience.Reward(eRewardType.COINS, prize).ToString(), PrizeShown(wheel));
        Assert.Equal(WheelRestY, wheel.Object.LocalPosition.Y, 0.5f);
        Assert.Equal(prize, first.Win);
        Assert.Equal(start - first.Stake + prize + first.LevelUpBonus, game.Player.getBalance());

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 2 && game.Driver.IsIdle(), "the spin after the wheel to end", tapScreens: true);
        var next = records[^1];
        Assert.False(next.DidGetAllSuits);
        Assert.Null(next.FinalReward);
        Assert.Empty(next.Rewards);
        Assert.Equal(0, ledger.Spins[1].Win);
        Assert.Empty(wheel.m_wheelItems);
        Assert.All(icons, icon => Assert.False(icon.IsAlive && icon.ActiveInHierarchy, "a suit of the paid spin is still shown"));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Four_scripted_suits_turn_the_wheel_onto_ten_free_spins_that_play_stake_free_once()
    {
        using var game = new DriverGame();
        var (grids, suits) = Script(game, 14);

        // Every wheel reward is FREE_SPINS (a type draw past the COINS weight), every count the entry of 10 (a draw at the sum of the weights before it).
        var weights = suits.suitsSideExperienceRewardsOdds;
        var counts = suits.suitsSideExperienceRewards[(int)eRewardType.FREE_SPINS].rewardWeightedValues;
        var ten = Array.FindIndex(counts, c => c.value == 10);
        Assert.True(ten >= 0, "the machine's free-spins reward lists 10 free spins");
        var pastCoins = weights[(int)eRewardType.COINS] + 1;
        var tenDraw = counts.Take(ten).Sum(c => c.weight);
        grids.Draws
            .Answer(1, weights.Sum() + 1, Enumerable.Repeat(pastCoins, SuitsSideExperience.REWARDS_LIST_SIZE + 1))
            .Answer(0, counts.Sum(c => c.weight), Enumerable.Repeat(tenDraw, SuitsSideExperience.REWARDS_LIST_SIZE + 1));

        var (start, _, ledger) = PlayToTheWheel(game, out var wheel);
        Assert.Equal("10 FREE SPINS", PrizeShown(wheel));
        game.Driver.Press("StartButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 11 && game.Driver.IsIdle(), "the wheel to stop and its free spins to play", tapScreens: true);
        game.Driver.Settle();

        Assert.Equal(11, ledger.Spins.Count);
        Assert.False(ledger.Spins[0].FreeSpin);
        Assert.Equal(10, ledger.Spins[0].FreeSpinsAwarded);
        Assert.All(ledger.Spins.Skip(1), s => Assert.True(s.FreeSpin));
        Assert.Equal(start - ledger.Spins[0].Stake + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    // The machine scripted with losing grids, its first spin's first four cell draws hits (so the
    // four suits land on its first cells) and the next paid spin's draws all misses. The suits settings
    // are the machine's own, read as it loads them.
    private static (GridScript Grids, SuitsSideExperienceConfiguration Suits) Script(DriverGame game, int spins)
    {
        var settings = BuiltInMachines.Load(Tag, new EngineLog()).Settings;
        var suits = settings.data.sideExperiencesConfiguration.suitsSideExperienceConfiguration;
        var (columns, rows) = (settings.MACHINE_TABLE_DIMENSIONS.numOfColumns, settings.MACHINE_TABLE_DIMENSIONS.numOfRows);
        var lose = MachineGrids.For(settings, new EngineLog()).Lose(columns, rows);
        var grids = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(lose, spins)]);
        var odds = suits.oddsToGetSuitSymbol;
        grids.Draws.Answer(0, odds, [.. Enumerable.Repeat(odds - 1, 4), .. Enumerable.Repeat(0, columns * rows)]);
        return (grids, suits);
    }

    // Opens the machine, spins once and waits for the win screen's start button; the four suits are
    // on the win screen and the filled wheel waits in its first position.
    private static (long Start, List<SuitsSideExperienceResultData> Records, SpinLedger Ledger) PlayToTheWheel(DriverGame game, out SuitsSideExperienceWheelAnimation wheel)
    {
        var machine = game.OpenMachine(Tag);
        var idle = machine.Object.GetInChildren<SuitsSideExperienceAnimationController>(includeInactive: true)!;
        Assert.False(Shown(idle.m_winScreen!), "the suits win screen shows over the machine before any spin");
        var records = new List<SuitsSideExperienceResultData>();
        ((MachineView)machine.machineView!).onSpinStart += r => records.Add(r.resultSet.GetSideExperiencesResultData().OfType<SuitsSideExperienceResultData>().Single());
        var start = game.Player.getBalance();
        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("StartButton"), "the suits win screen to offer its start button");

        var record = Assert.Single(records);
        Assert.True(record.DidGetAllSuits);
        Assert.Equal(SuitsSideExperience.REWARDS_LIST_SIZE, record.Rewards.Count);
        var controller = machine.Object.GetInChildren<SuitsSideExperienceAnimationController>(includeInactive: true);
        Assert.NotNull(controller);
        Assert.True(controller.IsShowingWin);
        Assert.True(Shown(controller.m_winScreen!), "the suits win screen is not shown");
        Assert.Equal(4, controller.m_suitsSymbol.Count(i => i.IsAlive && i.Parent == controller.m_winScreen));
        wheel = controller.m_wheelAnimation!;
        Assert.Equal(SuitsSideExperience.REWARDS_LIST_SIZE, wheel.m_wheelItems.Count);
        Assert.Equal(SuitsSideExperienceWheelAnimation.WHEEL_TRANSFORM_Y_FIRST_POSITION, wheel.Object.LocalPosition.Y);
        return (start, records, ledger);
    }

    // Whether anything of the object is drawn: active, with a renderable that is not see-through.
    private static bool Shown(SceneObject screen) =>
        screen.ActiveInHierarchy && Tools.getChildrenOfTransRecursive(screen).Any(n => n.ActiveInHierarchy && n.Components.OfType<Renderable>().Any(r => r.Enabled && r.Tint.A > 0.01f));

    private static SuitsSideExperienceAnimationController Controller(SuitsSideExperienceWheelAnimation wheel) =>
        wheel.Object.GetInParents<SuitsSideExperienceAnimationController>()!;

    // The text of the wheel item that stops in the window.
    private static string? PrizeShown(SuitsSideExperienceWheelAnimation wheel) =>
        wheel.m_wheelItems[SuitsSideExperienceWheelAnimation.PRIZE_INDEX].GetInChildren<TextLabel>(includeInactive: true)?.Text;
}
