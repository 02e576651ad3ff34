using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// The symbol outcome of one spin with its spin-level data: the cells (one array per reel, reel 0
/// leftmost, position 0 on top), the respin, scatter and bonus flags, the bonus result, the
/// flying-sack outcome and the records features attached. What is shown is always what was
/// evaluated: <see cref="visualSymbols"/> and <see cref="actualSymbols"/> are the same cells.
/// Main thread only.
/// </summary>
public sealed partial class ResultSet
{
    private readonly EngineLog log;

    // The array Refill fills in place; features may put another one in actualSymbolsArray.
    private SymbolsArray? ownArray;

    // The array WrapCells gives each step's cells.
    private SymbolsArray? wrapArray;

    /// <param name="log">Receives the item names that have no symbol definition.</param>
    public ResultSet(HeightConfiguration symbolsConfiguration, MachineTableDimensions machineDimensions, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(symbolsConfiguration);
        ArgumentNullException.ThrowIfNull(machineDimensions);
        ArgumentNullException.ThrowIfNull(log);
        this.symbolsConfiguration = symbolsConfiguration;
        machineTableDimensions = machineDimensions;
        this.log = log;
        actualSymbolsArray = new SymbolsArray([], machineDimensions);
    }

    public HeightConfiguration symbolsConfiguration { get; }

    public MachineTableDimensions machineTableDimensions { get; }

    public SymbolsArray actualSymbolsArray { get; set; }

    /// <summary>The same array as <see cref="actualSymbolsArray"/>.</summary>
    public SymbolsArray visualSymbolsArray => actualSymbolsArray;

    /// <summary>The cells themselves: changing a cell here changes the grid.</summary>
    public ResultSymbolData?[][] actualSymbols => actualSymbolsArray.resultSymbols;

    /// <summary>The same cells as <see cref="actualSymbols"/>.</summary>
    public ResultSymbolData?[][] visualSymbols => actualSymbolsArray.resultSymbols;

    /// <summary>Feature records of this spin, in the order they were added.</summary>
    public List<ISideExperienceResultData> sideExperiencesResultData { get; } = [];

    public int numberOfRespins { get; set; }

    public int getNumberOfRespins => numberOfRespins;

    public bool hasRespin { get; set; }

    public bool hasScatter { get; set; }

    public bool hasBonus { get; set; }

    public BonusResult? BonusResult { get; set; }

    /// <summary>The flying sack rolled with the grid; none until the spin service sets it.</summary>
    public FlyingSackGenerator.SackWin? SackWin { get; set; }

    /// <summary>Replaces the cells with new ones built from item names.</summary>
    public void setActualSymbols(string?[][] symbols) =>
        actualSymbolsArray = new SymbolsArray(symbols, symbolsConfiguration, machineTableDimensions, log);

    /// <summary>
    /// Makes this grid what a new one given the same item names would be: the spin-level data is
    /// cleared (<see cref="Reset"/>) and the cells are refilled in place in the grid's own array,
    /// built the first time and again when the shape changes. For the owner of a grid that serves
    /// draw after draw; cells and arrays handed out before are changed.
    /// </summary>
    public void Refill(string?[][] symbols) => Refill(symbols, null);

    /// <summary>
    /// <see cref="Refill(string[][])"/> with the names' symbol definitions already known, by
    /// position (a null entry is looked up by its name); null looks every name up.
    /// </summary>
    public void Refill(string?[][] symbols, SymbolDimensions?[][]? definitions)
    {
        Reset();
        if (ownArray != null && ownArray.CanRefill(symbols))
        {
            ownArray.Refill(symbols, definitions, log);
        }
        else
        {
            ownArray = SymbolsArray.CreateRefillable(symbols ?? [], symbolsConfiguration, machineTableDimensions, log);
        }

        actualSymbolsArray = ownArray;
    }

    /// <summary>
    /// For a refill made cell by cell: the spin-level data is cleared as <see cref="Refill(string[][], SymbolDimensions[][])"/>
    /// clears it and the grid's own array, started for that refill, is returned; null, with
    /// nothing changed, when the grid has no own array of that shape yet.
    /// </summary>
    internal SymbolsArray? BeginCellRefill(int columns, int rows)
    {
        if (ownArray == null || !ownArray.BeginCellRefill(columns, rows))
        {
            return null;
        }

        Reset();
        // Mostly the grid shows its own array still: a reference store costs a write-barrier call.
        if (!ReferenceEquals(actualSymbolsArray, ownArray))
        {
            actualSymbolsArray = ownArray;
        }

        return ownArray;
    }

    /// <summary>The same as <see cref="setActualSymbols"/>: there is no separate visual grid.</summary>
    public void setActualAndVisibleSymbols(string?[][] symbols) => setActualSymbols(symbols);

    /// <summary>Replaces the cells with the given ones, wrapped as they are.</summary>
    public void setResultSymbols(ResultSymbolData?[][] symbols) =>
        actualSymbolsArray = new SymbolsArray(symbols, machineTableDimensions);

    /// <summary>
    /// For the owner of a grid that serves step after step: clears the spin-level data
    /// (<see cref="Reset"/>) and shows the given cells, wrapped as they are, as
    /// <see cref="setResultSymbols"/> would on a new grid; the wrapping array is the grid's own,
    /// made once and given the cells anew each time.
    /// </summary>
    internal void WrapCells(ResultSymbolData?[][] symbols)
    {
        Reset();
        if (wrapArray is null)
        {
            wrapArray = new SymbolsArray(symbols, machineTableDimensions);
        }
        else
        {
            wrapArray.resultSymbols = symbols;
        }

        if (!ReferenceEquals(actualSymbolsArray, wrapArray))
        {
            actualSymbolsArray = wrapArray;
        }
    }

    /// <summary>Fills the grid from kinds, each taking the item name of the machine's first symbol of that kind.</summary>
    public void setActualAndVisualBySymbolTypes(OddsData.SYMBOLS[][] symbolTypes)
    {
        ArgumentNullException.ThrowIfNull(symbolTypes);
        var names = new string?[symbolTypes.Length][];
        for (var reel = 0; reel < symbolTypes.Length; reel++)
        {
            names[reel] = Array.ConvertAll(symbolTypes[reel] ?? [], symbolsConfiguration.getDefaultIdentifierForType);
        }

        setActualSymbols(names);
    }

    /// <summary>A respin count above 0 marks the grid for a respin; 0 or less changes nothing (a respin is never cleared here).</summary>
    public void setRespinForResultSet(int numberOfRespins)
    {
        if (numberOfRespins > 0)
        {
            hasRespin = true;
            this.numberOfRespins = numberOfRespins;
        }
    }

    /// <summary>
    /// Clears the spin-level data (flags, respins, bonus result, sack win and feature records) so
    /// the grid can serve the next spin; the cells stay until the next fill replaces them.
    /// </summary>
    public void Reset()
    {
        sideExperiencesResultData.Clear();
        numberOfRespins = 0;
        hasRespin = false;
        hasScatter = false;
        hasBonus = false;
        BonusResult = null;
        SackWin = null;
    }
}
