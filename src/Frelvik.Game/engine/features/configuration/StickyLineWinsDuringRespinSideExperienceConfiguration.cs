using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the sticky line wins during respins.</summary>
public sealed class StickyLineWinsDuringRespinSideExperienceConfiguration
{
    public bool hasStickyLineWinsDuringRespinSideExperience;
    public int numOfRespins;
    public OddsData.SYMBOLS nonPayingSymbol;
}
