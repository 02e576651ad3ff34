using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The per-reel record of a respin run, on the reel's top cell on each spin of the run; the reel's
/// part fills <see cref="symbol"/> when the reel shows the result.
/// </summary>
public sealed class RespinSideExperienceSymbolData : ISideExperienceSymbolData
{
    public RespinSideExperienceSymbolData()
    {
    }

    public RespinSideExperienceSymbolData(bool isFirstRun, bool isLastRun, int spinsRemaining)
    {
        this.isFirstRun = isFirstRun;
        this.isLastRun = isLastRun;
        this.spinsRemaining = spinsRemaining;
    }

    /// <summary>The on-screen symbol of the cell; empty until the reel shows the result.</summary>
    public Symbol? symbol { get; set; }

    public bool isFirstRun { get; set; }

    public bool isLastRun { get; set; }

    /// <summary>Respins left after this spin.</summary>
    public int spinsRemaining { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
}
