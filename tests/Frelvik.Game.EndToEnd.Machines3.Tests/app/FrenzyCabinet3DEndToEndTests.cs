/*
 * Plays a bonus whose wheel result is scripted before the spin and checks it from three sides: the
 * taps and animator states seen on the way, the score in the BONUS report, and the coins in the
 * ledger and balance. Both tests script the next machine first, open it through OpenAndSettle,
 * press SpinButton and run until the report arrives. The chain test builds its money-catch record
 * with Catch, while the MAJOR test fixes only the slice and compares the prize counter before and
 * after. Scores count in bets, so the coin checks multiply them by the bet.
 */
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The fortune-frenzy cabinet played whole on the in-process server with its 3D wheels: a scripted
/// chain plays a press a record and the money catch, and a scripted MAJOR pays its prize in the
/// bonus. Each bonus is paid once and every coin is accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinet3DEndToEndTests
{
    private const string Tag = "fv_frenzycabinet";
    /// <summary>
    /// One string per reel, with a B at a different position on each of the first three; apart from
    /// B, the first two reels share no symbol (1 and 2 against 3 and 4).
    /// </summary>
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void A_respin_then_a_money_catch_takes_two_presses_plays_the_catch_and_pays_the_drawn_score_times_the_bet_once()
    {
        using var game = new DriverGame();
        int[] picks = [75, 10, 20, 40, 100, 300, 10, 20, 40, 75, 10, 20, 40, 100, 10, 20, 75, 40, 20, 10];
        // The chain is a function of the wheel's slices: one slice pays its plain reward, then the
        // next carries the catch. Two records mean two presses, which the tap count below checks.
        game.Scripted.ScriptNextMachine(ThreeBonus).WheelChain = wheel =>
        [
            new RedovadIradodWheelResultData { BigWheelPrize = wheel[1], MultiplierReward = 0, Reward = wheel[1].Reward },
            Catch(wheel[2], picks),
        ];
        var start = game.Player.getBalance();
        var machine = OpenAndSettle(game);
        var bonus = machine.Object.GetInChildren<RedovadIradod3DBonusController>(includeInactive: true)!;
        var bet = machine.getBet();

        // Both are gathered while the bonus runs, because neither the open catch nor the states
        // passed through can be read back once it has ended.
        var catchOpened = false;
        var states = new List<string>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                catchOpened |= bonus.MoneyCatchObject is { IsAlive: true };
                // A state is added only when it differs from the last one kept, so one that lasts
                // many checks appears once, while a later return to it, such as the second
                // BigWheelZoom, is still recorded.
                if (bonus.m_Animator!.CurrentStateName(0) is { } state && (states.Count == 0 || states[^1] != state))
                {
                    states.Add(state);
                }

                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the wheels to play the chain and the money catch, and the bonus to be paid",
            tapScreens: true);
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // The picks add up to 1,035, so the expected score is 1,485, with 450 left for the chain's
        // first record.
        var score = 450 + picks.Sum();
        Assert.Equal(2, game.Driver.Tapped.Count(t => t == "WheelSpinButton"));
        Assert.True(catchOpened, "the money catch opened");

        // The respin rests in the small wheel's close-up before the next record turns back to the big wheel.
        Assert.Equal(
            ["Idle", "WheelIntro", "BigWheelZoom", "SmallWheelCameraCloseUp", "FocusBigWheel", "BigWheelZoom", "SmallWheelCameraCloseUp", "MoneyCatchIntro", "WheelReelsReturn", "Idle"],
            states.SkipWhile(s => s != "Idle"));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == "BONUS").Parameters;
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), report["score"]);
        // A lower bound, because the spin's win may hold more than the bonus; at a bet of 100 the
        // score of 1,485 asks for at least 148,500 coins.
        Assert.True(spin.Win >= score * bet, $"the spin won {spin.Win}, less than the bonus {score * bet}");
        Assert.False(machine.isShowingBonus);
        Assert.False(bonus.IsRunning);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }

    // The bet ladder is the economy's one ladder, shared by every machine, and opens at 100 a line;
    // the prize counts in bets per line, so the score gains 40,000 at the opening bet all the same.
    [Fact]
    public void A_scripted_major_at_the_opening_bet_adds_forty_thousand_to_the_score_paid_once_and_its_counter_goes_back_to_bet_times_base()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus).WheelSlice = eRedovadIradodRewardType.MAJOR;
        var start = game.Player.getBalance();
        var machine = OpenAndSettle(game);
        var bet = machine.getBet();
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Rig.Reports("BONUS").Count > 0, "the wheels to land on MAJOR and the bonus to be paid", tapScreens: true);
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == "BONUS").Parameters;
        var score = long.Parse(report["score"]!, System.Globalization.CultureInfo.InvariantCulture);
        // The upper end lets the prize exceed its base by up to one stake, counted in bets: a
        // stake of 50 bets would allow 40,050.
        Assert.InRange(score, 40_000, 40_000 + (spin.Stake / bet));
        Assert.True(spin.Win >= score * bet, $"the spin won {spin.Win}, less than the bonus {score * bet}");
        Assert.Equal(bet * 40_000, counters.MajorJackpotProgressiveAmount);
        // The increments are keyed by bet, so a missing key means that nothing is left on top of
        // the base for this bet.
        Assert.False(((AbstractSpinService)machine.spinService!).sideExperiences.OfType<FrenzyProgressiveValuesSideExperience>().Single().MajorJackpotBetIncrecmentAmountDict.ContainsKey(bet));
        Assert.False(machine.isShowingBonus);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }

    /// <summary>
    /// Returns the machine only once the intro is over and the spin button is enabled, so that the
    /// caller's press finds a button that can take it.
    /// </summary>
    private static Machines.Machine OpenAndSettle(DriverGame game)
    {
        var machine = game.OpenMachine(Tag);
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
        game.Driver.Settle();
        return machine;
    }

    /// <summary>
    /// Reward is the sum of the picks and Picks their count, so the record agrees with the results
    /// added in order below. The drawn values need not come from PicksArray: 75 and 300 are not in
    /// it.
    /// </summary>
    private static RedovadIradodWheelResultData Catch(RedovadIradodWheelResult slice, int[] picks)
    {
        var record = new RedovadIradodWheelResultData { BigWheelPrize = slice, Picks = picks.Length, PicksArray = [20, 30, 40, 50, 100], Reward = picks.Sum() };
        foreach (var pick in picks)
        {
            record.addBonusPickResult(pick);
        }

        return record;
    }
}
