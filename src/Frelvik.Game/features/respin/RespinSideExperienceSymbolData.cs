using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The run's facts on the top cell of every reel on each spin of a respin run. The reel's part
/// fills <see cref="symbol"/> when the reel shows the result.
/// </summary>
public sealed class RespinSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;

    /// <summary>The on-screen symbol of the cell; empty until the reel shows the result.</summary>
    public Symbol? symbol { get; set; }

    public bool isFirstRun { get; set; }

    public bool isLastRun { get; set; }

    /// <summary>Respins left after this spin.</summary>
    public int spinsRemaining { get; set; }
}
