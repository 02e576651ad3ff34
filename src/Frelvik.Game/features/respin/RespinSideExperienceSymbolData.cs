using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>The per-reel record of a respin run, on the reel's top cell; the reel part fills in the symbol that shows it.</summary>
public sealed class RespinSideExperienceSymbolData(bool isFirstRun, bool isLastRun, int spinsRemaining) : ISideExperienceSymbolData
{
    public Symbol? symbol { get; set; }

    public bool isFirstRun { get; } = isFirstRun;

    public bool isLastRun { get; } = isLastRun;

    public int spinsRemaining { get; } = spinsRemaining;

    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
}
