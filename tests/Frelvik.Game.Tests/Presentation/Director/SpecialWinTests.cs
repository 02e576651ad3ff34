/*
 * Drives the steps that follow the reels for bonus, scatter, jackpot, mystery box, level-up and
 * big wins. Two tests hold the sequence with Pause and release it with Continue under the same
 * key; the others set flags and amounts on a result and check which win records the director
 * raises. The rig collects the records in Wins and the order of events in Events, and both lists
 * keep growing for as long as the rig lives.
 */
using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// The special-win steps: the machine holding the sequence with pause keys, and the records that
/// must arrive once even when no line is reported for their combination or the result carries none.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpecialWinTests
{
    [Fact]
    public void A_key_held_before_a_pause_spot_holds_the_sequence_there_without_announcing_the_spot()
    {
        using var rig = new DirectorRig();
        // The key is taken before the spin starts, so the sequence is already held when it reaches
        // its first pause spot.
        rig.Director.Pause("X");
        rig.Director.startSpin(rig.Result(lines: 1), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunUntil(() => rig.Events.Contains("animation end"));
        // Gives the sequence ample time to go on, so a missing "display" means that it is held and
        // not merely slow.
        rig.Host.RunFrames(600);

        Assert.DoesNotContain("display", rig.Events);

        rig.Director.Continue("X");
        rig.RunUntil(() => rig.Events.Contains("end"));

        Assert.DoesNotContain("spot DISPLAY_WIN_START", rig.Events);
        // Nothing may come between the two events: once released, the sequence goes straight to
        // the display without raising the spot it waited at.
        Assert.Equal("display", rig.Events[rig.Events.IndexOf("animation end") + 1]);
    }

    /// <summary>
    /// Each row names a record and the spot that follows it. Together they fix parts of the order:
    /// big win, then level-up, then scatter; and bonus before jackpot.
    /// </summary>
    [Theory]
    [InlineData(WIN_TYPE.BONUS, "spot BEFORE_JACKPOT")]
    [InlineData(WIN_TYPE.LEVEL_UP, "spot BEFORE_SCATTER")]
    [InlineData(WIN_TYPE.BIG_WIN, "spot BEFORE_LEVEL_UP")]
    public void A_machine_that_pauses_on_a_special_record_holds_the_next_step_until_it_continues(WIN_TYPE held, string next)
    {
        using var rig = new DirectorRig();
        // Added after the rig's own handler, so the record is already in Wins when the pause is
        // taken, and the pause is in place before the director moves on.
        rig.Director.onWinCallBack += win =>
        {
            if (win.getWinType() == held)
            {
                rig.Director.Pause("DEFAULT");
            }
        };
        var result = rig.Result(lines: 1);
        // All three special wins are set in every row, so the two that are not held must pass
        // without stopping the sequence.
        result.hasBonus = true;
        result.bonusResult = new BonusResult { bonusWin = 500 };
        result.hasLevelUp = true;
        result.levelUpAmount = 40;
        result.bigWinType = BIG_WIN_TYPE.BIG_WIN;
        rig.Director.startSpin(result, DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunUntil(() => rig.Wins.Any(w => w.getWinType() == held));
        rig.Host.RunFrames(600);

        Assert.DoesNotContain(next, rig.Events);

        rig.Director.Continue("DEFAULT");
        rig.RunUntil(() => rig.Director.isDisplayingLines);

        Assert.Contains(next, rig.Events);
        // Also catches a record raised a second time when the sequence continues.
        Assert.Single(rig.Wins, w => w.getWinType() == held);
    }

    /// <summary>
    /// Two ways for no line report to arrive: a match-any machine has the combination but its
    /// frames report nothing, and a lines machine gets a result with no combination to show.
    /// </summary>
    [Theory]
    [InlineData(OddsData.SYMBOLS.BONUS, true, true)]
    [InlineData(OddsData.SYMBOLS.SCATTER, true, true)]
    [InlineData(OddsData.SYMBOLS.JACKPOT, true, true)]
    [InlineData(OddsData.SYMBOLS.MYSTERY_BOX, true, true)]
    [InlineData(OddsData.SYMBOLS.BONUS, false, false)]
    [InlineData(OddsData.SYMBOLS.SCATTER, false, false)]
    [InlineData(OddsData.SYMBOLS.JACKPOT, false, false)]
    [InlineData(OddsData.SYMBOLS.MYSTERY_BOX, false, false)]
    public void A_special_win_is_raised_once_from_the_result_when_no_line_is_reported_for_it_or_it_has_no_combination(OddsData.SYMBOLS kind, bool matchAny, bool withCombination)
    {
        using var rig = new DirectorRig(s => s.data.calculationType = matchAny ? CalculationType.MATCH_ANY : CalculationType.LINES);
        rig.Lines.ReportsLines = !matchAny;
        var result = rig.Result();
        // The amounts for all kinds are filled in each row and only the has-flags differ, so the
        // single record expected below shows that an amount alone raises nothing.
        result.bonusResult = new BonusResult { bonusWin = 500, bonusScore = 5, bonusMultiplier = 2 };
        result.freeSpins = 7;
        result.jackpotWin = 9000;
        result.jackpotType = eJackpotType.SILVER;
        result.shouldDisplayJackpotWinScreen = true;
        result.mysteryBoxWin = 300;
        result.hasBonus = kind == OddsData.SYMBOLS.BONUS;
        result.hasScatter = kind == OddsData.SYMBOLS.SCATTER;
        result.hasJackpot = kind == OddsData.SYMBOLS.JACKPOT;
        result.hasMysteryBox = kind == OddsData.SYMBOLS.MYSTERY_BOX;
        if (withCombination)
        {
            // The combination's own amount is 7, so the 500, 9000 and 300 expected below must come
            // from the result's fields.
            result.addSpecialWin(new WinningSymbolsCombination(0, [new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2)], 7, kind));
        }

        rig.Show(result);

        var win = Assert.Single(rig.Wins);
        Assert.Contains("end", rig.Events);
        // Picks the checks by the record's class; any other class fails in the default branch.
        switch (win)
        {
            case BonusWin bonus:
                Assert.Equal((500L, 5L, 2, withCombination), (bonus.getWinAmount(), bonus.Score, bonus.Multiplyer, bonus.HasWinningSymbolsCombination));
                break;
            case ScatterWin scatter:
                Assert.Equal((7L, withCombination), (scatter.getWinAmount(), scatter.HasWinningSymbolsCombination));
                break;
            case JackpotWin jackpot:
                Assert.Equal((9000L, eJackpotType.SILVER, true), (jackpot.getWinAmount(), jackpot.JackpotType, jackpot.ShouldDisplayWinScreen));
                break;
            case MysteryBoxWin box:
                Assert.Equal(300L, box.getWinAmount());
                break;
            default:
                Assert.Fail($"unexpected record {win.getWinType()}");
                break;
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_machine_that_leaves_out_big_wins_on_a_jackpot_raises_none_in_a_jackpot_spin(bool disableOnJackpot, int bigWins)
    {
        using var rig = new DirectorRig(s => s.data.jackpotConfiguration.shouldDisableBigWinOnJackpot = disableOnJackpot);
        var result = rig.Result();
        result.hasJackpot = true;
        result.jackpotWin = 9000;
        result.addSpecialWin(new WinningSymbolsCombination(0, [new Vector2(0, 0)], 0, OddsData.SYMBOLS.JACKPOT));
        result.bigWinType = BIG_WIN_TYPE.MEGA_WIN;
        // Set by hand because Result() with no lines leaves the total at 0.
        result.winAmount = 12000;

        rig.Show(result);

        Assert.Equal(bigWins, rig.Wins.Count(w => w is BigWin));
        // The jackpot record is due in both rows; the switch takes away only the big win.
        Assert.Single(rig.Wins, w => w is JackpotWin);
    }
}
