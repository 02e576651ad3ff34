using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Respins.StickyLines;

/// <summary>
/// Sticky line wins on a small machine of 25 lines whose symbol definitions carry the "_STICKY"
/// items (unless a test leaves some out); N5 to N8 never pay, NORMAL_9 is the non-paying kind.
/// Each spin goes through the hooks in the spin service's order, and a run that can complete is
/// reset as the service resets it.
/// </summary>
internal sealed class StickyLinesRig
{
    private readonly LogRecorder log = new();

    public StickyLinesRig(int respins = 3, MachineTableType layout = MachineTableType.TABLE_3X5, bool stickySymbols = true, bool stickyItems = true)
    {
        Calc = new CalcRig(layout: layout, configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY_FIVE;
            var features = s.data.sideExperiencesConfiguration;
            features.hasStickySymbolsSideExperience = stickySymbols;
            var block = features.stickyLineWinsDuringRespinSideExperienceConfiguration;
            block.hasStickyLineWinsDuringRespinSideExperience = true;
            block.numOfRespins = respins;
            block.nonPayingSymbol = OddsData.SYMBOLS.NORMAL_9;
            if (stickyItems)
            {
                var symbols = s.data.heightConfiguration;
                symbols.addedSymbols.Add(new SymbolDimensions("WILD_STICKY", 1, 1, 1, OddsData.SYMBOLS.WILD));
                symbols.addedSymbols.AddRange(symbols.regularSymbols.Select(r => new SymbolDimensions(r.itemIdentifier + "_STICKY", 1, 1, 1, r.symbolIdentifier)));
            }
        });
        Feature = new StickyLineWinsDuringRespinSideExperience(Calc.Settings, Calc.Calculator, log.Log);
    }

    public CalcRig Calc { get; }

    public StickyLineWinsDuringRespinSideExperience Feature { get; }

    public IReadOnlyList<string> Errors => log.Errors;

    /// <summary>One spin: the grid as the calculation saw it and its win at bet 1 on 25 lines.</summary>
    public (ResultSet Grid, long Win) Spin(params string[] rows)
    {
        var grid = Calc.Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = Calc.Calculate(grid);
        Feature.ModifyResultSetAfterCalculation(grid, 25, false, result.winAmount, 25, 25);
        if (Feature.canCompleteExperience())
        {
            Feature.Reset();
        }

        Feature.onSpinEnded(result);
        return (grid, result.winAmount);
    }

    /// <summary>One spin whose result carries a reward record of <paramref name="respins"/> respins (none: a reward of another kind).</summary>
    public (ResultSet Grid, long Win) SpinRewarded(int? respins, params string[] rows)
    {
        var grid = Calc.Grid(rows);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = Calc.Calculate(grid);
        Feature.ModifyResultSetAfterCalculation(grid, 25, false, result.winAmount, 25, 25);
        if (Feature.canCompleteExperience())
        {
            Feature.Reset();
        }

        result.resultSet.AddSideExperienceResultData(new Reward(respins));
        Feature.onSpinEnded(result);
        return (grid, result.winAmount);
    }

    public static RespinsLeftResultData? Record(ResultSet grid) => grid.sideExperiencesResultData.OfType<RespinsLeftResultData>().SingleOrDefault();

    public static string Cell(ResultSet grid, int reel, int row) => grid.actualSymbols[reel][row]!.itemIdentifier;

    /// <summary>The kinds the calculation priced on <paramref name="row"/>, its first <paramref name="reels"/> reels.</summary>
    public static string Kinds(ResultSet grid, int row, int reels) => string.Join(' ', Enumerable.Range(0, reels).Select(reel => grid.actualSymbols[reel][row]!.symbolEnum));

    /// <summary>A reward-on-trigger record as the reward feature leaves it on the spin.</summary>
    public sealed class Reward(int? respins) : IRespinsRewardResultData
    {
        public int? awardedRespins { get; } = respins;

        public SideExperienceDataType type => SideExperienceDataType.REWARD_ON_TRIGGER;
    }
}
