using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Symbol definitions in order (a configuration's regular symbols): every change of which records
/// the list holds is counted in <see cref="SymbolDefinitionEdits"/>, as a change of a definition's
/// values is.
/// </summary>
public sealed class SymbolDimensionsList : CountedList<SymbolDimensions>
{
    public SymbolDimensionsList()
    {
    }

    /// <summary>An empty list with room for <paramref name="capacity"/> records (the stored form's reader makes its lists so).</summary>
    public SymbolDimensionsList(int capacity)
        : base(capacity)
    {
    }

    protected override void Changed() => SymbolDefinitionEdits.Changed();
}
