/*
 * Plays one scripted spin from the press of the spin button to the settled bonus and checks the
 * MAJOR prize from several sides. The grid and wheel slice are scripted before the machine opens,
 * and the counters can be compared only once the intro has ended. While the spin runs, a per-frame
 * callback finds the wheel and samples the counter. The prize is then compared with the bonus
 * record, the ledger, the counter and the player's balance.
 */
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The fortune-frenzy machine played whole on the in-process server: the cabinet's intro holds the
/// spin button, then a scripted wheel landing on MAJOR pays the prize in the bonus and its counter
/// starts again at bet × base. Every coin is accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyPrizeEndToEndTests
{
    /// <summary>
    /// B stands once in each of the first three strings, at a different position each time, and not
    /// in the last two.
    /// </summary>
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void A_wheel_landing_on_major_pays_the_prize_in_the_bonus_and_its_counter_goes_back_to_bet_times_base()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus).WheelSlice = eRedovadIradodRewardType.MAJOR;
        var start = game.Player.getBalance();
        var machine = game.OpenMachine("fv_fortunefrenzy");
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
        game.Driver.Settle();
        var bet = machine.getBet();
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);

        RedovadIradodBonusController? wheel = null;
        long shownDuringSpin = 0;
        game.Driver.Press("SpinButton");
        // The condition runs repeatedly, so it also serves as a probe: the maximum keeps a brief
        // rise of the counter that a reading after the spin would miss.
        game.Driver.RunUntil(
            () =>
            {
                wheel ??= machine.Object.GetInChildren<RedovadIradodBonusController>(includeInactive: true);
                shownDuringSpin = Math.Max(shownDuringSpin, counters.MajorJackpotProgressiveAmount);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the fortune wheel to land on MAJOR and be paid",
            tapScreens: true);
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var record = Assert.Single(Assert.IsType<RedovadIradodBonusResultData>(wheel!.resultData).WheelResultsList);
        Assert.Equal(eRedovadIradodRewardType.MAJOR, record.BigWheelPrize.Type);
        // The prize may exceed the base by at most this spin's stake: at a bet of 100 it lies
        // between 4,000,000 and 4,000,000 plus the stake.
        Assert.InRange(record.Reward, bet * 40_000, (bet * 40_000) + spin.Stake);
        Assert.Equal(bet * 40_000, shownDuringSpin);
        // Integer division drops the part of the prize below one whole bet: at a bet of 100,
        // 4,000,050 counts as 4,000,000.
        Assert.True(spin.Win >= record.Reward / bet * bet, $"the spin won {spin.Win}, less than the prize {record.Reward}");
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);
        Assert.False(((AbstractSpinService)machine.spinService!).sideExperiences.OfType<FrenzyProgressiveValuesSideExperience>().Single().MajorJackpotBetIncrecmentAmountDict.ContainsKey(bet));
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
    }
}
