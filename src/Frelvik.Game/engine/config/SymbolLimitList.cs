using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>
/// The per-symbol limits of a generator configuration, in order: every change of which records the
/// list holds is counted in <see cref="SymbolLimitEdits"/>, as the records' values are.
/// </summary>
public sealed class SymbolLimitList : CountedList<SymbolLimitConfiguration>
{
    public SymbolLimitList()
    {
    }

    /// <summary>An empty list with room for <paramref name="capacity"/> records (the stored form's reader makes its lists so).</summary>
    public SymbolLimitList(int capacity)
        : base(capacity)
    {
    }

    protected override void Changed() => SymbolLimitEdits.Changed();
}
