/*
 * Checks how a bet selects a progressive pot, and through it the requested odds table and the
 * sprite name stored on JACKPOT cells. The feature takes the bet before odds generation, marks the
 * grid before calculation and reuses the stored bet for cells that arrive in a refill. The reel
 * part then applies the stored name to symbols and remembers it for later drops. The tests call
 * these steps directly, in spin order, without running a spin.
 */
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Jackpots;

/// <summary>The odds table and JACKPOT look by bet, with gold from 500, silver from 100 and bronze from 10 a line.</summary>
[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotSideExperienceTests
{
    /// <summary>
    /// Holds exactly two JACKPOT cells, which is why the tests expect each look twice.
    /// </summary>
    private static readonly string[] Rows = ["J N6 N7 N8 N5", "N6 J N8 N5 N6", "N7 N8 N5 N6 N7"];

    /// <summary>
    /// The minimums overlap, since a bet of 500 also meets silver and bronze; the highest pot
    /// reached must win. The flag switches only the odds request, not the pots themselves.
    /// </summary>
    private static CalcRig Machine(bool dependantOdds = true) => new(configure: s =>
    {
        s.data.jackpotConfiguration.hasProgressiveJackpots = true;
        s.data.jackpotConfiguration.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
        {
            hasJackpotDependantOdds = dependantOdds,
            progressiveJackpots =
            [
                new() { jackpotType = eJackpotType.GOLD, numOfMatches = 5, minimumBet = 500 },
                new() { jackpotType = eJackpotType.SILVER, numOfMatches = 4, minimumBet = 100 },
                new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, minimumBet = 10 },
            ],
        };
    });

    /// <summary>
    /// Collects the marks of all cells in reel order, so a cell marked twice, or a mark on an
    /// ordinary symbol, would lengthen the list and fail the comparison.
    /// </summary>
    private static string[] Looks(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(reel => reel).SelectMany(cell => cell!.sideExperiences.OfType<ProgressiveJackpotSideExperienceSymbolData>()).Select(d => d.NewSymbolName)];

    /// <summary>
    /// Each threshold is tested at its exact value and one below: 500 is gold and 499 silver, 100
    /// is silver and 99 bronze, 10 is bronze and 9 reaches nothing. Even then the cells are marked,
    /// with the greyed look.
    /// </summary>
    [Theory]
    [InlineData(5_000, "Gold_Jackpot_Odds", "jackpot_frelvik")]
    [InlineData(500, "Gold_Jackpot_Odds", "jackpot_frelvik")]
    [InlineData(499, "Silver_Jackpot_Odds", "jackpot_mega")]
    [InlineData(100, "Silver_Jackpot_Odds", "jackpot_mega")]
    [InlineData(99, "Bronze_Jackpot_Odds", "jackpot")]
    [InlineData(10, "Bronze_Jackpot_Odds", "jackpot")]
    [InlineData(9, null, "jackpot_grayout")]
    public void The_bet_picks_the_odds_table_and_the_look_of_each_jackpot_cell(long bet, string? table, string look)
    {
        var feature = new ProgressiveJackpotSideExperience(Machine().Settings);
        var grid = Machine().Grid(Rows);
        // Two separate steps receive the bet: this one comes before the odds request is read, the
        // next one marks the cells.
        feature.OnBeforeResultSetOddsGeneration(bet);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);

        var parser = Assert.IsType<ProgressiveJackpotSideExperienceOdds>(feature.getSideExperinceOddsParser());
        // Below the lowest pot the parser still exists but names no table, hence the null
        // identifier for a bet of 9.
        Assert.Equal(table, parser.getOddsIdentifier());
        Assert.Equal(SideExperienceDataType.JACKPOT_DEPENDANT_ODDS_DATA, parser.getDataType());
        Assert.Equal([look, look], Looks(grid));
    }

    [Fact]
    public void Without_bet_dependant_odds_there_is_no_request_and_the_look_still_follows_the_bet()
    {
        var calc = Machine(dependantOdds: false);
        var feature = new ProgressiveJackpotSideExperience(calc.Settings);
        var grid = calc.Grid(Rows);
        feature.OnBeforeResultSetOddsGeneration(100);
        // Marks through the cascade entry point instead of ModifyResultSetBeforeCalculation; a bet
        // of 100 must give the silver look here too.
        feature.ModifyResultBeforeCascadeCalculation(grid, 100, []);
        // With the flag off the parser itself is null, unlike a bet below all pots, where a parser
        // is returned with a null identifier.
        Assert.Null(feature.getSideExperinceOddsParser());
        Assert.Equal(["jackpot_mega", "jackpot_mega"], Looks(grid));
    }

    [Fact]
    public void After_a_refill_only_the_new_jackpot_cells_get_the_look_of_the_stored_bet()
    {
        var calc = Machine();
        var feature = new ProgressiveJackpotSideExperience(calc.Settings);
        var grid = calc.Grid(Rows);
        // This call supplies the bet of 500 that the refill below depends on, as
        // ModifyResultSetAfterCascade takes no bet.
        feature.ModifyResultBeforeCascadeCalculation(grid, 500, []);
        // The two new cells are never placed in the grid, so they are checked on their own, apart
        // from the cells marked earlier.
        var dropped = new ResultSymbolData("JACKPOT", (int)OddsData.SYMBOLS.JACKPOT, null);
        var other = new ResultSymbolData("NORMAL_5", (int)OddsData.SYMBOLS.NORMAL_5, null);
        feature.ModifyResultSetAfterCascade(grid, [dropped, other]);

        // Still two looks: the refill must not mark the old JACKPOT cells a second time.
        Assert.Equal(["jackpot_frelvik", "jackpot_frelvik"], Looks(grid));
        Assert.Equal("jackpot_frelvik", Assert.Single(dropped.sideExperiences.OfType<ProgressiveJackpotSideExperienceSymbolData>()).NewSymbolName);
        Assert.Empty(other.sideExperiences);
    }

    [Fact]
    public void A_machine_without_pots_asks_for_no_table_and_greys_its_jackpots()
    {
        // Odds by bet are switched on but the pot list is left unset, so the feature has to cope
        // with having nothing to compare the bet with.
        var calc = new CalcRig(configure: s => s.data.jackpotConfiguration.progressiveJackpotConfig = new() { hasJackpotDependantOdds = true });
        var feature = new ProgressiveJackpotSideExperience(calc.Settings);
        // Even a bet near the top of long reaches no pot, so the result cannot depend on the size
        // of the bet.
        feature.OnBeforeResultSetOddsGeneration(long.MaxValue - 1);
        Assert.Null(feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        Assert.Equal("jackpot_grayout", feature.SpriteForBet(long.MaxValue - 1));
    }

    [Fact]
    public void The_reels_show_the_look_and_keep_it_for_jackpots_that_drop_in_a_cascade()
    {
        using var rig = new ReelRig();
        var pixel = new byte[4 * 4 * 4];
        foreach (var name in new[] { "jackpot", "jackpot_mega", "jackpot_frelvik", "seven" })
        {
            rig.Host.Engine.Atlas.Register(name, ReelRig.Tag, 4, 4, pixel);
        }

        // Gives each symbol the JACKPOT kind, even the one showing "seven", so below only the
        // sprite name tells them apart.
        Symbol Show(string sprite)
        {
            var symbol = rig.Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, ReelRig.Tag)!.Get<Symbol>()!;
            symbol.setSymbol((int)OddsData.SYMBOLS.JACKPOT, [sprite], rig.Settings.HEIGHT_CONFIGURATION);
            return symbol;
        }

        var part = new ReelProgressiveJackpotSideExperience(ReelRig.Tag, rig.Settings);
        var cell = new ResultSymbolData("JACKPOT", (int)OddsData.SYMBOLS.JACKPOT, null);
        cell.sideExperiences.Add(new ProgressiveJackpotSideExperienceSymbolData("jackpot_mega"));
        var landed = Show("jackpot");
        // The marked cell both changes this symbol and sets the look that the later drops take
        // over, so it has to be handled first.
        part.setCascadeSymbol(landed, cell, null, rig.Settings, eCascadingExperiencePoint.CASCADE_INITIAL);
        Assert.Equal("jackpot_mega", landed.spriteName);
        // The name alone is not enough: the sprite component must have switched as well.
        Assert.Equal("jackpot_mega", landed.sprite!.Sprite);

        // Carries no mark, so any look applied with it must come from what the part remembered.
        var plain = new ResultSymbolData("JACKPOT", (int)OddsData.SYMBOLS.JACKPOT, null);
        var dropping = Show("jackpot");
        var seven = Show("seven");
        var added = Show("jackpot");
        part.setCascadeSymbol(dropping, plain, null, rig.Settings, eCascadingExperiencePoint.CASCADE_DROP);
        // The seven keeps its sprite although its kind and its cell are both JACKPOT, so a drop
        // replaces only a symbol that shows a jackpot sprite.
        part.setCascadeSymbol(seven, plain, null, rig.Settings, eCascadingExperiencePoint.CASCADE_DROP);
        // An added symbol differs from a dropped one: the remembered look is not applied and it
        // keeps "jackpot".
        part.setCascadeSymbol(added, plain, null, rig.Settings, eCascadingExperiencePoint.CASCADE_ADDED);
        Assert.Equal(["jackpot_mega", "seven", "jackpot"], new[] { dropping, seven, added }.Select(s => s.spriteName));
        // No error may exist yet, so the single one found at the end belongs to the missing
        // sprite.
        Assert.Empty(rig.Errors);

        // Content without the pot's sprite keeps the symbol's own and says so.
        var unknown = new ResultSymbolData("JACKPOT", (int)OddsData.SYMBOLS.JACKPOT, null);
        unknown.sideExperiences.Add(new ProgressiveJackpotSideExperienceSymbolData("jackpot_missing"));
        var kept = Show("jackpot");
        // Uses the path for ordinary landed symbols; the name was never registered in the atlas,
        // so the lookup fails and the symbol must stay as it was.
        part.HandleResultSymbol(kept, unknown);
        Assert.Equal("jackpot", kept.spriteName);
        Assert.Contains("jackpot_missing", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }
}
