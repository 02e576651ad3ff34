using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// The record of a cell in a whirlwind: on the one-tornado spin it holds the reels still for the
/// follow-up; on the follow-up it names the symbol the cell showed before the shuffle. The reel's
/// part fills <see cref="symbol"/> and <see cref="swappingSymbol"/> when it shows the cell.
/// </summary>
public sealed class TornadoSlotsSymbolData : ISideExperienceSymbolData
{
    public int originalSymbolIdentifier { get; init; }

    public string originalItemIdentifier { get; init; } = string.Empty;

    /// <summary>The item the cell was drawn with before the shuffle placed another symbol on it.</summary>
    public string newItemIdentifier { get; init; } = string.Empty;

    /// <summary>The reels stand still at the next spin.</summary>
    public bool shouldStopReelsMovement { get; init; }

    /// <summary>The cell's old symbol is swept through the vortex to the new one.</summary>
    public bool shouldRunSymbolShuffleExperience { get; init; }

    /// <summary>The copy of the old symbol shown over the cell during the whirlwind.</summary>
    public SceneObject? swappingSymbol { get; set; }

    public Symbol? symbol { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.TORNADO_EXPERIENCE_DATA;
}
