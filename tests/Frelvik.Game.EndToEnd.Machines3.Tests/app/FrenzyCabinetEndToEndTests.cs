/*
 * Follows the cabinet from its opening to the paid wheel bonus, once with the wheel's own draw and
 * once with the slice fixed to MAJOR. Each test waits for the intro, reads the bet and the
 * counters, presses SpinButton and picks up the wheel controller while the driver taps through the
 * bonus. Once the BONUS report is in, the controller's result data is compared with the spin's win
 * in the ledger, and the balance with stake and credits. The prize counters are read from the same
 * displayer that holds the wheel and money-catch stages.
 */
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_frenzycabinet end to end against the in-process server with the player's taps: the machine
/// opens on its cabinet form with the four prize counters and its stage anchors, three bonus
/// symbols open the 3D fortune wheels placed in its wheel stage, which are played through and paid once, and a wheel landing on
/// MAJOR pays the prize in the bonus and starts its counter again at bet × base.
/// Every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinetEndToEndTests
{
    private const string Tag = "fv_frenzycabinet";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void The_cabinet_shows_its_counters_and_three_bonus_symbols_open_the_fortune_wheel_which_is_played_and_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        // The counters are read and the button is pressed only after this wait, since the intro
        // has to end and the button has to be enabled first.
        game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
        game.Driver.Settle();
        var bet = machine.getBet();

        Assert.NotNull(counters.Object.GetInChildren<FrenzyCabinetShots>());
        Assert.Contains(counters.Object.Children, c => c.Name == FrenzyCabinetTemplates.WHEEL_STAGE);
        Assert.Contains(counters.Object.Children, c => c.Name == FrenzyCabinetTemplates.MONEY_CATCH_STAGE);
        // Each counter shows its base times the bet: at a bet of 100 that is 40,000,000 for grand,
        // 4,000,000 for major and 40,000 for mini.
        Assert.Equal(
            [Tools.getNumericFormatString(bet * 400_000), Tools.getNumericFormatString(bet * 40_000), Tools.getNumericFormatString(bet * 400)],
            [counters.m_GrandJackpotText!.Text, counters.m_MajorJackpotText!.Text, counters.m_MiniJackpotText!.Text]);

        RedovadIradod3DBonusController? wheel = null;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Looked up on each check until found, inactive objects included, and then kept so
                // that its result can still be read after the bonus has ended.
                wheel ??= machine.Object.GetInChildren<RedovadIradod3DBonusController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the fortune wheel to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.Same(counters.Object.Children.Single(c => c.Name == FrenzyCabinetTemplates.WHEEL_STAGE), wheel!.Object.Parent);
        // The chain is not scripted here, so the test takes whatever was drawn. It must not be
        // empty, or the sum below would be zero and the check on the win would prove nothing.
        var chain = Assert.IsType<RedovadIradodBonusResultData>(wheel.resultData).WheelResultsList;
        Assert.NotEmpty(chain);
        Assert.Contains(wheel.m_WheelDisplayer!.SpinButton!.Object.Name, game.Driver.Tapped);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // These rewards count in bets and are multiplied by the bet; the cast keeps the sum in
        // long. The win may be larger, as it covers the whole spin.
        Assert.True(spin.Win >= chain.Sum(w => (long)w.Reward) * bet, $"win {spin.Win} at bet {bet}, the wheel's score {chain.Sum(w => w.Reward)}");
        // Any coins that reached the balance without passing through the ledger would break this
        // equality.
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
        Assert.Equal("Idle", counters.m_SceneAnimator!.CurrentStateName(0));
    }

    [Fact]
    public void A_wheel_landing_on_major_pays_the_prize_once_and_its_counter_goes_back_to_bet_times_base()
    {
        using var game = new DriverGame();
        // Only the slice is fixed; the record's reward is left to the game and checked against a
        // range below.
        game.Scripted.ScriptNextMachine(ThreeBonus).WheelSlice = eRedovadIradodRewardType.MAJOR;
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
        game.Driver.Settle();
        var bet = machine.getBet();
        // The starting point for the last counter check: before the spin the counter stands at its
        // base for this bet.
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);

        RedovadIradod3DBonusController? wheel = null;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                wheel ??= machine.Object.GetInChildren<RedovadIradod3DBonusController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the fortune wheel to land on MAJOR and be paid",
            tapScreens: true);
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var record = Assert.Single(Assert.IsType<RedovadIradodBonusResultData>(wheel!.resultData).WheelResultsList);
        Assert.Equal(eRedovadIradodRewardType.MAJOR, record.BigWheelPrize.Type);
        // Unlike the chain's rewards in the test above, a MAJOR record holds coins, so the score
        // is the reward divided by the bet. At a bet of 100, a reward of 4,000,000 gives a score
        // of 40,000; the range allows up to one stake more.
        Assert.InRange(record.Reward, bet * 40_000, (bet * 40_000) + spin.Stake);
        Assert.Equal(record.Reward / bet, wheel.m_ScoreAmount);
        Assert.InRange(wheel.m_ScoreAmount, 40_000, 40_000 + (spin.Stake / bet));
        // The cast makes the product a long, so a large score times the bet does not overflow an
        // int.
        Assert.True(spin.Win >= (long)wheel.m_ScoreAmount * bet, $"the spin won {spin.Win}, less than the score {wheel.m_ScoreAmount} × {bet}");
        Assert.Single(game.Rig.Reports("BONUS"));
        // The counter is back at its base, and the missing key on the next line shows that no
        // increment is kept for this bet.
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);
        Assert.False(((AbstractSpinService)machine.spinService!).sideExperiences.OfType<FrenzyProgressiveValuesSideExperience>().Single().MajorJackpotBetIncrecmentAmountDict.ContainsKey(bet));
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
    }
}
