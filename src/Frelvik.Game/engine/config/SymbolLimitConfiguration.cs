using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>A per-symbol override of the special-symbol limits of a machine; each value's change is counted in <see cref="SymbolLimitEdits"/>.</summary>
public sealed class SymbolLimitConfiguration
{
    [StoredProperty]
    public OddsData.SYMBOLS symbol
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    }

    [StoredProperty]
    public int maxQuantity
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    }

    [StoredProperty]
    public bool limitToOnePerReel
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    }
}
