using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.BoardGames.Detective;

/// <summary>
/// The detective game's logic on the calculator rig: "N9" is the character symbol, three of them
/// start a game or play a round, four characters (three victims), and the game draws from the
/// machine's "CluedoOdds" table, which can land "N9" on every reel. Draws answer the queued integers.
/// </summary>
internal sealed class DetectiveRig
{
    public const string Tag = "fv_detectiverig";
    public const string SpecialOdds = "CluedoOdds";
    public const string Regular = "SUSPECT";
    public const string InGame = "SUSPECT_HUNT";

    /// <summary>Exactly three characters.</summary>
    public const string Three = "N9 N6 N7 N5 N6|N6 N9 N5 N6 N7|N7 N5 N9 N7 N5";

    /// <summary>Two characters: one short.</summary>
    public const string Two = "N9 N6 N7 N5 N6|N6 N9 N5 N6 N7|N7 N5 N6 N7 N5";

    public DetectiveRig(int rounds = 4, Action<CluedoSideExperienceConfiguration>? configure = null, params int[] draws)
    {
        Random = new QueuedRandom(draws);
        Calc = new CalcRig(configure: settings =>
        {
            settings.machineTag = Tag;
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
            var block = settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration;
            block.hasCluedoSideExperience = true;
            block.characters = ["butler", "maid", "cook", "gardener"];
            block.symbolIdentifier = OddsData.SYMBOLS.NORMAL_9;
            block.minNumOfSymbolAppearances = 3;
            block.roundOdds = [new(1, rounds)];
            block.specialOddsIdentifier = SpecialOdds;
            block.itemIdentifierDuringRegularGame = Regular;
            block.itemIdentifierDuringFreeGame = InGame;
            settings.symbolOddsTables = [CharacterTable(SpecialOdds, [5, 5, 5, 5, 5])];
            configure?.Invoke(block);
        });
        Feature = new CluedoSideExperience(Block, Random);
    }

    public CalcRig Calc { get; }

    public QueuedRandom Random { get; }

    public MachineSettings Settings => Calc.Settings;

    public CluedoSideExperienceConfiguration Block => Settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration;

    public CluedoSideExperience Feature { get; }

    /// <summary>An odds table whose character row weighs <paramref name="weights"/> by reel.</summary>
    public static SymbolOddsTableData CharacterTable(string identifier, int[] weights)
    {
        var table = new SymbolOddsTableData { symbolOddsIdentifier = identifier, useSymbolOddsTable = true };
        table.table[(int)OddsData.SYMBOLS.NORMAL_9].odds = weights;
        return table;
    }

    /// <summary>One spin of <paramref name="rows"/> at <paramref name="bet"/> per line that wins <paramref name="win"/>, through both hooks as the spin service calls them; its grid.</summary>
    public ResultSet Spin(string rows, long bet = 1, long win = 0)
    {
        var grid = Calc.Grid(rows.Split('|'));
        Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);
        Feature.ModifyResultSetAfterCalculation(grid, bet * 25, false, win, bet * 25, bet * 25);
        return grid;
    }

    /// <summary>The spin's game record, if any.</summary>
    public static CluedoSideExperienceResultData? Record(ResultSet grid) =>
        grid.sideExperiencesResultData.OfType<CluedoSideExperienceResultData>().SingleOrDefault();

    public static List<ResultSymbolData> Characters(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsListWithinDimensions().Where(c => c is { symbolEnum: OddsData.SYMBOLS.NORMAL_9 }).Select(c => c!)];
}
