using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Symbols;

/// <summary>
/// Which symbols a machine uses and how large each is on the grid: one <see cref="SymbolDimensions"/>
/// per symbol, and a dictionary from item identifier to record built from them. The dictionary's
/// values are the very records of the fields, and its order is the insertion order of
/// <see cref="Refreash"/>, on which <see cref="getDefaultIdentifierForType"/> depends.
/// Main thread only.
/// </summary>
public sealed partial class HeightConfiguration : IReadFromStoredForm
{
    public SymbolDimensions[] regularSymbols = RegularDefaults();
    public SymbolDimensions wildDimensions = Fixed(OddsData.SYMBOLS.WILD);
    public List<SymbolDimensions> addedSymbols = [];
    public bool useTallWilds;
    public MachineType machineType = MachineType.SPIN;
    public string resourceTag = string.Empty;
    public bool hasJackpot;
    public bool hasMysteryBox;
    public SymbolDimensions scatterDimensions = Fixed(OddsData.SYMBOLS.SCATTER);
    public SymbolDimensions bonusDimensions = Fixed(OddsData.SYMBOLS.BONUS);
    public SymbolDimensions jackpotDimensions = Fixed(OddsData.SYMBOLS.JACKPOT);
    public SymbolDimensions mysteryBoxtDimensions = Fixed(OddsData.SYMBOLS.MYSTERY_BOX);
    public bool hasSharedSpriteCollection;

    private OrderedDictionary<string, SymbolDimensions> symbolDimensionDictionary = new(StringComparer.Ordinal);

    public HeightConfiguration()
    {
        Refreash();
    }

    public void setHasJackpot(bool hasJackpot)
    {
        this.hasJackpot = hasJackpot;
        Refreash();
    }

    public void setMachineType(MachineType machineType)
    {
        this.machineType = machineType;
        Refreash();
    }

    public void setResourceTag(string resourceTag) => this.resourceTag = resourceTag;

    // A configuration read from content gets the dictionary of its content, as if constructed with it.
    void IReadFromStoredForm.afterStoredFormRead() => Refreash();

    private static SymbolDimensions Fixed(OddsData.SYMBOLS kind) => new(kind.ToString(), 1, 1, 1, kind);

    private static SymbolDimensions[] RegularDefaults() =>
        Enumerable.Range(0, 8).Select(i => Fixed((OddsData.SYMBOLS)i)).ToArray();
}
