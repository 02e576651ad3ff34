using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>The record of the grid's middle cell: what was drawn there before it turned wild, and whether the tornados turn sticky this spin.</summary>
public sealed class TornadoSlotsMiddleSymbolData(int originalSymbolIdentifier, string originalItemIdentifier, bool shouldRunStickyTransition) : ISideExperienceSymbolData
{
    /// <summary>The symbol number of the middle cell before the change.</summary>
    public int originalSymbolIdentifier { get; } = originalSymbolIdentifier;

    public string originalItemIdentifier { get; } = originalItemIdentifier ?? string.Empty;

    public bool shouldRunStickyTransition { get; } = shouldRunStickyTransition;

    public SideExperienceDataType type => SideExperienceDataType.TORNADO_MIDDLE_SYMBOL_DATA;
}
