/*
 * Checks the mirrored spins from the grid to the drawn reel. The feature copies the left reels
 * onto the right ones, the cascade extension adds the mirrored copies of winning cells to those
 * that collapse, the director turns result records into wins at their positions, and the reel part
 * flips symbols or swaps their sprites. Grids are written and compared as short text, row by row,
 * and cells as "reel,row" pairs, so that each case can be read as a picture. The tests are
 * independent and build their own calculator rig.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Collect.Lindqual;

/// <summary>The mirrored spins' grid, their collapsing cells and how their reels are drawn.</summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicMirrorTests
{
    private static LindqualMagicSideExperience Feature(CalcRig calc) =>
        new(calc.Settings.MACHINE_TABLE_DIMENSIONS, new LindqualMagicSideExperienceConfigurations { hasExperience = true }, "fv_mirrortest", 25);

    /// <summary>
    /// The grid is stored reel by reel, actualSymbols[reel][row], so this turns it back into rows
    /// in the form the test cases are written in. The row count is taken from the first reel.
    /// </summary>
    private static string Rows(ResultSet grid) =>
        string.Join('|', Enumerable.Range(0, grid.actualSymbols[0].Length).Select(row =>
            string.Join(' ', grid.actualSymbols.Select(reel => Short(reel[row]!.itemIdentifier)))));

    private static string Short(string item) => item switch
    {
        "SCATTER" => "S",
        "WILD" => "W",
        _ => item.Replace("NORMAL_", "N", StringComparison.Ordinal),
    };

    /// <summary>
    /// With five reels, reel 0 goes to 4 and 1 to 3, while reel 2 stays: "N1 N2 N3 N4 N5" becomes
    /// "N1 N2 N3 N2 N1". With six there is no middle, so 2 also goes to 3.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, "N1 N2 N3 N4 N5|N6 N7 N8 N1 N2|S W N3 N4 N5", "N1 N2 N3 N2 N1|N6 N7 N8 N7 N6|S W N3 W S")]
    [InlineData(MachineTableType.TABLE_6X4, "N1 N2 N3 N4 N5 N6|N6 N7 N8 N1 N2 N3|S W N3 N4 N5 N6|N1 N1 N2 N2 N3 N3", "N1 N2 N3 N3 N2 N1|N6 N7 N8 N8 N7 N6|S W N3 N3 W S|N1 N1 N2 N2 N1 N1")]
    public void The_left_half_is_copied_mirror_wise_onto_the_right_and_an_odd_middle_reel_stays(MachineTableType layout, string rows, string mirrored)
    {
        var calc = new CalcRig(layout);
        var grid = calc.Grid(rows.Split('|'));
        // Marks the last reel's top cell before the copy. Its symbol is replaced, but the data
        // attached to that cell must remain, and nothing may be added beside it.
        grid.actualSymbols[^1][0]!.AddSideExperienceData(new MarkerData());

        Feature(calc).mirrorResultSet(grid);

        Assert.Equal(mirrored, Rows(grid));
        // Row 2 starts with a scatter in both layouts, so its copy on the last reel shows that the
        // enum follows the identifier and the two cannot disagree.
        Assert.Equal(OddsData.SYMBOLS.SCATTER, grid.actualSymbols[^1][2]!.symbolEnum);
        Assert.IsType<MarkerData>(Assert.Single(grid.actualSymbols[^1][0]!.sideExperiences));
    }

    /// <summary>
    /// On five reels the copy of reel r is 4 - r, in the same row. The middle reel has no copy, and
    /// a copy that already wins is not listed again, which is why a full row adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "0,1 1,1 2,1", "4,1 3,1")]
    [InlineData(true, "0,2 1,2 2,2 3,2 4,2", "")]
    [InlineData(true, "1,2", "3,2")]
    [InlineData(false, "0,1 1,1 2,1", "")]
    public void During_the_mirrored_spins_each_winning_cells_mirrored_copy_collapses_with_it(bool inExperience, string winning, string expected)
    {
        var calc = new CalcRig();
        var grid = calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        var step = new CascadingSpinResult(grid);
        step.lineWinsList.Add(new WinningSymbolsCombination(1, [.. Cells(winning)], 10, OddsData.SYMBOLS.NORMAL_1));
        var extension = new LindqualMagicCascadeExtension(calc.Settings.MACHINE_TABLE_DIMENSIONS) { InExperience = inExperience };

        // This call has to come first: getCascadeSymbolsToCascade gets just the grid, so the
        // winning cells it mirrors are those of the step seen here. A step with wins cascades
        // outside the mirrored spins too, only without extra cells.
        Assert.True(extension.shouldCascade(step));
        Assert.Equal(Cells(expected), extension.getCascadeSymbolsToCascade(grid.actualSymbols));
        Assert.False(extension.shouldCascade(new CascadingSpinResult(grid)));
    }

    /// <summary>
    /// Covers a result without records first: no win is raised, and handing a win the missing
    /// records must not fail.
    /// </summary>
    [Fact]
    public void The_director_raises_a_win_only_at_its_records_position_and_hands_every_win_the_records()
    {
        var calc = new CalcRig();
        var result = calc.Calculate(calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7"));
        var director = new LindqualMagicSideExperienceDirector();
        var line = new WinningSymbolsCombination(1, [], 5, OddsData.SYMBOLS.NORMAL_1);
        Assert.Null(director.getExperienceWinForPosition(result, SideExperienceWinPosition.AT_SPIN_START));
        director.addExperienceDataToWin(result, ScatterWin(line));

        var on = LindqualMagicSideExperienceResultData.MirrorOn([3, 4], 2);
        var bar = LindqualMagicSideExperienceResultData.Bar();
        result.resultSet.AddSideExperienceResultData(on);
        result.resultSet.AddSideExperienceResultData(bar);
        var atStart = Assert.IsType<LindqualMagicSideExperienceWin>(director.getExperienceWinForPosition(result, SideExperienceWinPosition.AT_SPIN_START));
        var atEnd = Assert.IsType<LindqualMagicSideExperienceWin>(director.getExperienceWinForPosition(result, SideExperienceWinPosition.BEFORE_SPIN_END));
        var win = ScatterWin(line);
        director.addExperienceDataToWin(result, win);

        // The mirror record answers at the spin's start and the bar record before its end, each
        // with its own flags. A position that neither record names gives null, and the scatter win
        // receives both records in the order they were added.
        Assert.Equal((true, true, true, 0L, SIDE_WIN_TYPE.LINDQUAL_MAGIC_WIN), (atStart.m_ShouldDisplayMirror, atStart.m_ShouldDisplayExperience, atStart.m_ShouldDisplayBar, atStart.getWinAmount(), atStart.getSideWinType()));
        Assert.Equal((false, false, true), (atEnd.m_ShouldDisplayMirror, atEnd.m_ShouldDisplayExperience, atEnd.m_ShouldDisplayBar));
        Assert.Null(director.getExperienceWinForPosition(result, SideExperienceWinPosition.BEFORE_LINE_DISPLAY));
        Assert.Equal([on, bar], win.SideExperienceResultData!);
    }

    /// <summary>
    /// With reels 3 and 4 listed and 2 as the mirrored reel, reel 3 keeps its sprite and gets a
    /// scale of -1, while reel 2 keeps its scale and takes the mirror_ sprite. Without the mirror
    /// record neither changes.
    /// </summary>
    [Theory]
    [InlineData(3, true, "seven", -1f)]
    [InlineData(2, true, "mirror_seven", 1f)]
    [InlineData(3, false, "seven", 1f)]
    [InlineData(2, false, "seven", 1f)]
    public void A_mirrored_spin_flips_the_listed_reels_and_shows_mirror_sprites_on_the_mirrored_reel(int reel, bool mirrorRecord, string sprite, float scaleX)
    {
        using var rig = new ReelRig();
        var pixel = new byte[4 * 4 * 4];
        rig.Host.Engine.Atlas.Register("seven", ReelRig.Tag, 4, 4, pixel);
        rig.Host.Engine.Atlas.Register("mirror_seven", ReelRig.Tag, 4, 4, pixel);
        // No mirror_bell is registered, so on the mirrored reel the bell must keep its plain
        // sprite without an error being logged.
        rig.Host.Engine.Atlas.Register("bell", ReelRig.Tag, 4, 4, pixel);
        var calc = new CalcRig();
        var mirrored = calc.Calculate(calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7"));
        mirrored.resultSet.AddSideExperienceResultData(mirrorRecord ? LindqualMagicSideExperienceResultData.MirrorOn([3, 4], 2) : LindqualMagicSideExperienceResultData.Bar());
        var part = new ReelLindqualMagicSideExeprience(reel);
        var symbol = Symbol(rig, "seven");
        var bell = Symbol(rig, "bell");

        part.modifyReelBeforeAnimation(1, null, mirrored);
        part.HandleResultSymbol(symbol, mirrored.resultSet.actualSymbols[0][0]!);
        // Symbols dropped in by a cascade come through this call rather than HandleResultSymbol
        // and need the same treatment.
        part.setCascadeSymbol(bell, mirrored.resultSet.actualSymbols[0][0]!, null, calc.Settings, eCascadingExperiencePoint.CASCADE_ADDED);
        // Saved now, because the next spin resets the same object.
        var flippedBell = bell.Object.LocalScale.X;
        // The next result has no mirror record, so a symbol handled after it must return to a
        // scale of one; otherwise a flipped symbol would stay flipped in ordinary spins.
        part.modifyReelBeforeAnimation(1, mirrored, calc.Calculate(calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7")));
        part.HandleResultSymbol(bell, mirrored.resultSet.actualSymbols[0][0]!);

        Assert.Equal((sprite, scaleX), (symbol.spriteName, symbol.Object.LocalScale.X));
        Assert.Equal((scaleX, "bell"), (flippedBell, bell.spriteName));
        Assert.Equal(Vector3.One, bell.Object.LocalScale);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The symbol is set as NORMAL_1 whatever the sprite, so the sprite name is the one thing that
    /// differs between the symbols.
    /// </summary>
    private static Symbol Symbol(ReelRig rig, string sprite)
    {
        var symbol = rig.Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, ReelRig.Tag)!.Get<Symbol>()!;
        symbol.setSymbol((int)OddsData.SYMBOLS.NORMAL_1, [sprite], rig.Settings.HEIGHT_CONFIGURATION);
        return symbol;
    }

    private static IWin ScatterWin(WinningSymbolsCombination line) => new Recorded(line.winAmount);

    /// <summary>
    /// X is the reel and Y the row. Dropping empty entries makes a text without cells an empty list
    /// instead of a parse error.
    /// </summary>
    private static List<Vector2> Cells(string cells) =>
        [.. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(',')).Select(p => new Vector2(int.Parse(p[0]), int.Parse(p[1])))];

    /// <summary>
    /// Reports another feature's data type, so the mirroring has no reason to treat it as its own.
    /// </summary>
    private sealed class MarkerData : ISideExperienceSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
    }

    /// <summary>
    /// A bare win whose records stay null until the director assigns them.
    /// </summary>
    private sealed class Recorded(long amount) : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SCATTER;

        public long getWinAmount() => amount;
    }
}
