using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Calculation;

/// <summary>
/// The match weight (<c>NumOfSymbols</c>) and height of grid cells, read from the machine's
/// symbol definitions. When every definition weighs 1 (most machines) no lookup is made per cell;
/// the check runs again at the start of a calculation after the dictionary was rebuilt or a
/// definition changed (<see cref="SymbolDefinitionEdits"/>), so edited definitions are seen.
/// </summary>
internal sealed class CellWeights
{
    private HeightConfiguration? configuration;
    private EngineLog? log;
    private bool allWeighOne;

    // The dictionary allWeighOne was read from and the definition edit count read before then:
    // while both stay (the dictionary is rebuilt, never changed in place), so does the answer.
    private OrderedDictionary<string, SymbolDimensions>? readFrom;
    private long readAtEdits = -1;

    /// <summary>Starts a calculation over <paramref name="heightConfiguration"/>; lookup misses go to <paramref name="missLog"/>.</summary>
    public void Begin(HeightConfiguration heightConfiguration, EngineLog missLog)
    {
        // The same two from calculation to calculation: stored (a write-barrier call each) only when another.
        if (!ReferenceEquals(configuration, heightConfiguration))
        {
            configuration = heightConfiguration;
        }

        if (!ReferenceEquals(log, missLog))
        {
            log = missLog;
        }

        var dictionary = heightConfiguration.getFullSymbolDimensionList();
        var edits = SymbolDefinitionEdits.Current;
        if (ReferenceEquals(dictionary, readFrom) && edits == readAtEdits)
        {
            return;
        }

        readFrom = dictionary;
        readAtEdits = edits;
        allWeighOne = true;
        for (var i = 0; i < dictionary.Count; i++)
        {
            if (dictionary.GetAt(i).Value.NumOfSymbols != 1)
            {
                allWeighOne = false;
                return;
            }
        }
    }

    /// <summary>Whether every definition weighed 1 at <see cref="Begin"/>: then no weight is looked up.</summary>
    public bool AllWeighOne => allWeighOne;

    /// <summary>The cell's weight; a cell whose name has no definition weighs 1 (after the lookup's logged miss).</summary>
    public int Weight(ResultSymbolData cell) => allWeighOne ? 1 : Lookup(cell)?.NumOfSymbols ?? 1;

    /// <summary>The height in cells of the cell's symbol; 1 without a definition.</summary>
    public int Height(ResultSymbolData cell) => Lookup(cell)?.height ?? 1;

    private SymbolDimensions? Lookup(ResultSymbolData cell) => log is null ? null : configuration?.getSymbolDimensionByItemId(cell.itemIdentifier, log);
}
