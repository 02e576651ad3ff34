using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.CollectReveal;

/// <summary>One opened cell: its reel, its row and the index (in the win's symbol records) of the fairy that opened it.</summary>
public readonly record struct RevealedIndex(int Reel, int Row, int FairyIndex);

/// <summary>A collected fairy: <c>row</c> holds its reel index and <c>col</c> its row.</summary>
public sealed class SymbolCollectAndRevealSideExperienceSymbolData(int row, int col) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOLCOLLECTANDREVEAL_DATA;

    public bool shouldSymbolBeRevealed { get; set; }

    /// <summary>The fairy's reel index.</summary>
    public int row { get; } = row;

    /// <summary>The fairy's row within its reel.</summary>
    public int col { get; } = col;

    public OddsData.SYMBOLS identifier => OddsData.SYMBOLS.NORMAL_11;
}

/// <summary>The collect-and-reveal record of one spin: the ways, the fairies of the spin and overall, whether the area closed, and the cells opened.</summary>
public sealed class SymbolCollectAndRevealSideExperienceResultData(int amountOfWays, int amountOfFairySymbolsThisSpin, int amountOfOverallFairySymbols, bool didReset, IEnumerable<RevealedIndex> revealedIndexes) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOLCOLLECTANDREVEAL_DATA;

    public int amountOfWays { get; } = amountOfWays;

    public int amountOfFairySymbolsThisSpin { get; } = amountOfFairySymbolsThisSpin;

    public int amountOfOverallFairySymbols { get; } = amountOfOverallFairySymbols;

    public bool didReset { get; } = didReset;

    public List<RevealedIndex> revealedIndexes { get; } = [.. revealedIndexes ?? []];
}

/// <summary>The collect-and-reveal win shown after the lines of every spin; worth nothing itself.</summary>
public sealed class SymbolCollectAndRevealSideExperienceWin(List<SymbolCollectAndRevealSideExperienceSymbolData> symbolSideExperienceData, SymbolCollectAndRevealSideExperienceResultData? sideExperienceResultData) : IWin, ISideExperienceWin
{
    public List<SymbolCollectAndRevealSideExperienceSymbolData> symbolSideExperienceData { get; } = [.. symbolSideExperienceData ?? []];

    public SymbolCollectAndRevealSideExperienceResultData? sideExperienceResultData { get; } = sideExperienceResultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOLCOLLECTANDREVEAL_WIN;

    public long getWinAmount() => 0;
}

/// <summary>Raises the collect-and-reveal win after the lines: the fairy records of the visible cells, reel by reel, and the spin's last record.</summary>
public sealed class SymbolCollectAndRevealSideExperienceDirector : Presentation.Director.ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } grid)
        {
            return null;
        }

        var fairies = new List<SymbolCollectAndRevealSideExperienceSymbolData>();
        foreach (var column in grid.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    fairies.AddRange(cell.sideExperiences.OfType<SymbolCollectAndRevealSideExperienceSymbolData>());
                }
            }
        }

        var record = grid.GetSideExperiencesResultData().OfType<SymbolCollectAndRevealSideExperienceResultData>().LastOrDefault();
        return fairies.Count == 0 && record is null ? null : new SymbolCollectAndRevealSideExperienceWin(fairies, record);
    }

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
