using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the sticky line wins during respins.</summary>
public sealed class StickyLineWinsDuringRespinSideExperienceConfiguration
{
    public bool hasStickyLineWinsDuringRespinSideExperience;

    /// <summary>How a run starts.</summary>
    public eStickyLineWinsTrigger Trigger = eStickyLineWinsTrigger.WILD_IN_THE_MIDDLE;

    /// <summary>Respins a run grants when it starts.</summary>
    public int numOfRespins;

    /// <summary>The kind written into every cell of a spin a respin follows, so that only the run's last spin pays.</summary>
    public OddsData.SYMBOLS nonPayingSymbol = OddsData.SYMBOLS.NORMAL_9;
}
