/*
 * Pairs a symbol's size and count with one primary identifier and a list of further ones, under
 * which it also counts.
 */
namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class SymbolDimensions
{
    public SymbolDimensions(string itemIdentifier, int width, int height, int numberOfSymbols, OddsData.SYMBOLS symbolIdentifier)
    {
        this.itemIdentifier = itemIdentifier;
        this.width = width;
        this.height = height;
        NumOfSymbols = numberOfSymbols;
        this.symbolIdentifier = symbolIdentifier;
    }

    public string itemIdentifier;

    public OddsData.SYMBOLS symbolIdentifier;

    public List<OddsData.SYMBOLS> secondaryIdentifiers = [];

    public int height;

    public int width;

    public int NumOfSymbols;

    /// <summary>
    /// Checks the primary identifier first; the list is searched only when that differs, so a null
    /// list throws only then.
    /// </summary>
    public bool IsOfType(OddsData.SYMBOLS symbolType) => symbolIdentifier == symbolType || secondaryIdentifiers.Contains(symbolType);
}
