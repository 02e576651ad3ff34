using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// What a spin keeps from the spin before (the bet's figures, the odds service in force) must
/// follow every change of what it was worked out from, spin for spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KeptSpinFiguresTests
{
    private const int Lines = 20;

    // Each step changes one input (or none) before its spin: the stake taken and the XP given
    // are the ones of the inputs in force.
    [Fact]
    public void The_stake_and_the_XP_follow_each_change_of_bet_lines_tax_and_score_factors()
    {
        using var rig = new SpinRig(balance: 1L << 50, configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.featureTaxPercentage = 0.1;
            s.data.scatterConfiguration.addExperienceDuringFreeSpins = true;
        });
        rig.Start();
        (string Change, Action Apply, long Bet, int Lines)[] steps =
        [
            ("first", () => { }, 100, Lines),
            ("same again", () => { }, 100, Lines),
            ("another bet", () => { }, 7, Lines),
            ("fewer lines", () => { }, 7, 9),
            ("tax", () => rig.Settings.data.featureTaxPercentage = 0.37, 7, 9),
            ("no tax", () => rig.Settings.data.featureTaxPercentage = 0, 7, 9),
            ("premium factor", () => rig.Service.premiumCoinScoreFactor = 2.5f, 7, 9),
            ("line factor", () => rig.Service.lineNumberScoreFactor = 25, 7, 9),
            ("back to the first bet", () => { }, 100, Lines),
        ];
        foreach (var (change, apply, bet, lines) in steps)
        {
            apply();
            var paid = rig.Service.hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.NONE;
            var tax = rig.Settings.data.featureTaxPercentage;
            var before = rig.Player.getBalance();
            var result = rig.Service.spin(bet, lines, new SpinOptions());
            var stake = paid ? (bet * lines) + (long)(tax * (bet * lines)) : 0;
            var score = (long)(rig.Service.premiumCoinScoreFactor * (float)(bet * lines * rig.Service.lineNumberScoreFactor));
            Assert.True(before - stake + result.winAmount == rig.Player.getBalance(), change);
            Assert.True(score == result.score, $"{change}: XP {result.score}, {score} expected");
            Assert.Equal(bet, result.bet);
            rig.EndSpin((SpinResult)result);
        }
    }

    [Fact]
    public void A_stake_the_balance_covered_before_a_tax_rise_is_refused_after_it()
    {
        using var rig = new SpinRig(balance: 0, configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.featureTaxPercentage = 0;
        });
        rig.Start();
        rig.Player.setBalance(2 * 100 * Lines);
        rig.EndSpin(rig.Spin(100));
        rig.Player.setBalance(100 * Lines);
        rig.Settings.data.featureTaxPercentage = 0.5;
        var before = rig.Player.getBalance();
        Assert.Throws<InvalidOperationException>(() => rig.Spin(100));
        Assert.Equal(before, rig.Player.getBalance());
    }

    // The odds service in force is kept with the name and the list it was found for: a list
    // edit, a new choice, the same name in another string and the return to the own odds each
    // switch to the service they name.
    [Fact]
    public void The_odds_service_in_force_follows_the_remote_choice_and_edits_of_the_list()
    {
        var state = new RemoteOddsState();
        using var scope = RemoteOddsControl.Use(state);
        using var rig = new SpinRig(configure: s =>
        {
            s.data.dynamicOddsSettings.Clear();
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_alt1" });
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_alt2" });
        });
        rig.Start();
        var own = rig.Service.oddService;
        IOddsService Named(string name) => rig.Service.dynamicOddsServices.First(p => p.Key == name).Value;
        void SpinAndExpect(IOddsService expected, string step)
        {
            rig.EndSpin(rig.Spin());
            Assert.True(ReferenceEquals(expected, rig.Service.oddService), step);
        }

        SpinAndExpect(own, "own odds");
        SpinAndExpect(own, "own odds again");
        var replaced = new RecordingOddsService(own, () => 0);
        rig.Service.setOddsService(replaced);
        SpinAndExpect(replaced, "own odds replaced");
        state.setParamsForUpcomingSpins("fv_alt1", 1);
        SpinAndExpect(Named("fv_alt1"), "switched");
        state.setParamsForUpcomingSpins(new string("fv_alt2".AsSpan()), 1);
        SpinAndExpect(Named("fv_alt2"), "another set");
        state.setParamsForUpcomingSpins(new string("fv_alt2".AsSpan()), 2);
        SpinAndExpect(Named("fv_alt2"), "the same set named anew");

        // The own odds replaced while a switched set is in force: the switched set stays until it
        // runs out, then the newest own odds are in force.
        var again = new RecordingOddsService(own, () => 0);
        rig.Service.setOddsService(again);
        SpinAndExpect(Named("fv_alt2"), "own odds replaced meanwhile");
        SpinAndExpect(again, "back to the newest own odds");
        Assert.Equal(0, state.spinsCounter);
        Assert.Equal(RemoteOddsState.DEFAULT_ODDS, state.activeOdds);
    }
}
