using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// The respin feature on a 5 × 3 test machine (3 scatters give 10 free spins, 3 bonus symbols a
/// bonus, 4 jackpot symbols a jackpot), its draws from a script. Runs are triggered by a first
/// reel of N7 and hold N1 unless a test says otherwise.
/// </summary>
internal sealed class RespinRig
{
    public static readonly string[] Plain = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];
    public static readonly string[] Trigger = ["N7 N6 N7 N8 N5", "N7 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];
    public static readonly string[] PlainWithBonus = ["N5 B N7 N8 N5", "N6 N7 B N5 N6", "N7 N8 N5 B N7"];
    public static readonly string[] PlainWithJackpot = ["N5 J N7 N8 N5", "N6 N7 J N5 N6", "N7 N8 N5 J J"];
    public static readonly string[] PlainWithScatter = ["N5 S N7 N8 N5", "N6 N7 S N5 N6", "N7 N8 N5 S N7"];
    public static readonly string[] TriggerWithBonus = ["N7 B N7 N8 N5", "N7 N7 B N5 N6", "N7 N8 N5 B N7"];
    public static readonly string[] TriggerWithScatter = ["N7 S N7 N8 N5", "N7 N7 S N5 N6", "N7 N8 N5 S N7"];

    private readonly LogRecorder log = new();

    public RespinRig(float odds, IRandomSource random, bool withGenerator = true, float secondaryOdds = 0f, params RespinSymbolConfiguration[] runs)
    {
        Calc = new CalcRig(configure: s =>
        {
            var features = s.data.sideExperiencesConfiguration;
            features.hasRespinSideExperience = true;
            features.respinSideExperienceConfiguration.odds = odds;
            features.respinSideExperienceConfiguration.secondarySymbolOddss = secondaryOdds;
            features.respinSideExperienceConfiguration.symbolConfigs = runs.Length > 0 ? [.. runs] : [Run()];
        });
        var generator = withGenerator ? new SymbolsGenerator(Calc.Settings, new QueuedRandom(), log.Log) : null;
        Feature = new RespinSideExperience(Calc.Settings, Calc.Calculator, generator, random, log.Log);
    }

    public CalcRig Calc { get; }

    public RespinSideExperience Feature { get; }

    public IReadOnlyList<string> Errors => log.Errors;

    /// <summary>The reels' odds handed before each spin; empty as on cascade machines unless set.</summary>
    public List<OddsData> Odds { get; set; } = [];

    public static RespinSymbolConfiguration Run(string trigger = "NORMAL_7", string? symbol = "NORMAL_1", string? table = "RespinOdds", int weight = 1, params int[] counts) =>
        new()
        {
            weight = weight,
            triggeringSymbols = [trigger],
            respinSymbol = symbol,
            symbolToTurnInto = symbol,
            oddsTable = table,
            respinsRewards = [.. (counts.Length > 0 ? counts : [3]).Select(c => new WeightedValue(c, 1))],
        };

    /// <summary>Reels' odds where every regular symbol but NORMAL_1 can be drawn, so a drawn replacement is NORMAL_2 and the fallback NORMAL_1.</summary>
    public static List<OddsData> OddsWithoutFirstSymbol()
    {
        var table = new OddsData();
        for (var kind = OddsData.SYMBOLS.NORMAL_1; kind <= OddsData.SYMBOLS.NORMAL_8; kind++)
        {
            table.setOddForSymbol(kind, kind == OddsData.SYMBOLS.NORMAL_1 ? 0 : 10);
        }

        return [.. Enumerable.Range(0, 5).Select(_ => new OddsData(table))];
    }

    public ResultSet Spin(params string[] rows)
    {
        var grid = Calc.Grid(rows);
        Feature.SetOddsData(Odds);
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        return grid;
    }

    public static string Reel(ResultSet grid, int reel) => string.Join(" ", grid.actualSymbols[reel].Select(c => c!.itemIdentifier));

    public static bool HasSpecials(ResultSet grid) =>
        grid.actualSymbols.SelectMany(r => r).Any(c => c!.IsOfType(OddsData.SYMBOLS.BONUS) || c.IsOfType(OddsData.SYMBOLS.JACKPOT) || c.IsOfType(OddsData.SYMBOLS.SCATTER));
}
