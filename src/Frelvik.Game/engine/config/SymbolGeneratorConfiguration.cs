using Frelvik.Game.SpinEngine.Content;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Per-symbol limits of the symbol generator, overriding the machine-wide special-symbol rules.</summary>
public sealed class SymbolGeneratorConfiguration
{
    /// <summary>The per-symbol limits; a list that counts its changes (<see cref="SymbolLimitEdits"/>), and its replacement counts as one.</summary>
    [StoredProperty]
    public SymbolLimitList symbolLimits
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    } = [];
}
