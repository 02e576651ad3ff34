using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>The record of a tornado that turns sticky; a lightning bolt links its cell to the middle wild.</summary>
public sealed class TornadoSlotsStickyTransitionSymbolData : ISideExperienceSymbolData
{
    public bool shouldParticipateInStickyTransition { get; } = true;

    /// <summary>The on-screen symbol of the cell; empty until the reel shows the result.</summary>
    public Symbol? symbol { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.TORNADO_STICKY_DATA;
}
