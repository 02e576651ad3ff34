/*
 * Checks jackpot eligibility in two halves: the feature that marks result cells by bet per line,
 * and the reel part that turns those marks into greyed or normal JACKPOT sprites. The first tests
 * run the marking on calculated grids, including a refill that relies on the bet seen earlier. The
 * last test feeds hand-marked cells to the reel part, whose remembered flag makes the order of its
 * calls matter.
 */
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Jackpots;

/// <summary>Eligibility marks by bet on a 9-line machine whose jackpot needs 100 a line, and the greyed JACKPOT symbols on the reels.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotEligibilityTests
{
    /// <summary>
    /// Three JACKPOT cells, on the first, second and last reels, among ordinary symbols. The marks
    /// are expected on all fifteen cells, not just on these three.
    /// </summary>
    private static readonly string[] Rows = ["J N6 N7 N8 N5", "N6 J N8 N5 N6", "N7 N8 N5 N6 J"];

    private static CalcRig Machine() => new(configure: s =>
    {
        s.data.numberOfLines = LineQuantity.NINE;
        s.data.minimumBetJackpotEligibility = 100;
    });

    /// <summary>
    /// Reads the newest mark of each cell, since a refill adds a second one behind the first. Last
    /// throws on a cell with no mark, so a skipped cell fails the test.
    /// </summary>
    private static bool[] Marks(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(reel => reel).Select(cell => cell!.sideExperiences.OfType<JackpotEligibilitySideExperienceSymbolData>().Last().IsEligible)];

    /// <summary>
    /// With nine lines, 900 gives exactly 100 a line and qualifies, while 891 gives 99 and does
    /// not. The third bet gives 10,000,000,000 a line, beyond the range of int, so the division and
    /// the comparison must stay in long.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(891, false)]
    [InlineData(90_000_000_000L, true)]
    public void Every_cell_is_marked_by_the_bet_per_line_after_the_calculation_and_after_each_refill(long totalBet, bool eligible)
    {
        var calc = Machine();
        var feature = new JackpotEligibilitySideExperience(calc.Settings);
        var grid = calc.Grid(Rows);

        feature.ModifyResultSetAfterCalculation(grid, totalBet, false, 0, totalBet, totalBet);
        Assert.All(Marks(grid), mark => Assert.Equal(eligible, mark));
        Assert.Equal(totalBet / 9, feature.LastBetPerLine);

        // The refill call takes no bet and the list of new cells is empty, so the marks have to
        // follow from the calculation call before it.
        feature.ModifyResultSetAfterCascade(grid, []);
        // A count of two shows that the refill appends a mark to cells already on the grid and
        // does not replace the old one.
        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Equal(2, cell!.sideExperiences.Count));
        Assert.All(Marks(grid), mark => Assert.Equal(eligible, mark));
    }

    [Fact]
    public void A_machine_without_lines_is_never_eligible()
    {
        var calc = new CalcRig(configure: s =>
        {
            // Zero lines leave no bet per line to compute. The expected outcome is an ineligible
            // mark on each cell, not a division error.
            s.data.numberOfLines = (LineQuantity)0;
            s.data.minimumBetJackpotEligibility = 100;
        });
        var grid = calc.Grid(Rows);
        new JackpotEligibilitySideExperience(calc.Settings).ModifyResultSetAfterCalculation(grid, 900, false, 0, 900, 900);
        Assert.All(Marks(grid), Assert.False);
    }

    [Fact]
    public void Below_the_bet_the_landed_jackpots_and_the_next_spinning_strip_are_greyed_until_a_spin_is_eligible_again()
    {
        using var rig = new ReelRig();
        // One blank 64-byte buffer serves all three sprites, because the assertions compare sprite
        // names and not pixels.
        var pixel = new byte[4 * 4 * 4];
        rig.Host.Engine.Atlas.Register("jackpot", ReelRig.Tag, 4, 4, pixel);
        rig.Host.Engine.Atlas.Register("jackpot_grayout", ReelRig.Tag, 4, 4, pixel);
        rig.Host.Engine.Atlas.Register("seven", ReelRig.Tag, 4, 4, pixel);
        var part = new ReelJackpotEligibilitySideExperience(rig.Settings);
        // Builds a symbol from the pool's template with a given kind and sprite, the state a reel
        // symbol has before the eligibility part touches it.
        Symbol Show(OddsData.SYMBOLS kind, string sprite)
        {
            var symbol = rig.Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, ReelRig.Tag)!.Get<Symbol>()!;
            symbol.setSymbol((int)kind, [sprite], rig.Settings.HEIGHT_CONFIGURATION);
            return symbol;
        }

        // Puts the opposite mark in front of the real one, as a cell might hold after a refill. A
        // reader that took the first mark instead of the last would get each case reversed.
        ResultSymbolData Cell(OddsData.SYMBOLS kind, bool eligible)
        {
            var cell = new ResultSymbolData(OddsData.KindName(kind), (int)kind, null);
            cell.sideExperiences.Add(new JackpotEligibilitySideExperienceSymbolData(!eligible));
            cell.sideExperiences.Add(new JackpotEligibilitySideExperienceSymbolData(eligible));
            return cell;
        }

        var landed = Show(OddsData.SYMBOLS.JACKPOT, "jackpot");
        var seven = Show(OddsData.SYMBOLS.NORMAL_7, "seven");
        // Both cells are ineligible, yet the seven must keep its sprite: greying applies to
        // JACKPOT symbols only.
        part.HandleResultSymbol(seven, Cell(OddsData.SYMBOLS.NORMAL_7, false));
        part.HandleResultSymbol(landed, Cell(OddsData.SYMBOLS.JACKPOT, false));
        Assert.Equal(("seven", "jackpot_grayout"), (seven.spriteName, landed.spriteName));

        List<Symbol> strip = [Show(OddsData.SYMBOLS.JACKPOT, "jackpot"), Show(OddsData.SYMBOLS.NORMAL_7, "seven")];
        // Strip symbols arrive without result cells, so the greying here comes from the flag left
        // by the landed symbols above.
        part.HandleStripList(strip);
        Assert.Equal(["jackpot_grayout", "seven"], strip.Select(s => s.spriteName));

        // An unmarked cell keeps the last flag; an eligible one lifts it.
        var unmarked = Show(OddsData.SYMBOLS.JACKPOT, "jackpot");
        part.HandleResultSymbol(unmarked, new ResultSymbolData("JACKPOT", (int)OddsData.SYMBOLS.JACKPOT, null));
        Assert.Equal("jackpot_grayout", unmarked.spriteName);
        var eligible = Show(OddsData.SYMBOLS.JACKPOT, "jackpot");
        // The eligible cell must be handled before the next strip, because it is what clears the
        // remembered flag. Without this call the new strip would still be greyed.
        part.HandleResultSymbol(eligible, Cell(OddsData.SYMBOLS.JACKPOT, true));
        List<Symbol> next = [Show(OddsData.SYMBOLS.JACKPOT, "jackpot")];
        part.HandleStripList(next);
        Assert.Equal(("jackpot", "jackpot"), (eligible.spriteName, next[0].spriteName));
        Assert.Empty(rig.Errors);
    }
}
