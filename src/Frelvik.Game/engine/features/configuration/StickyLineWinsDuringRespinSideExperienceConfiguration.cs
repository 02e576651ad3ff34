using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the sticky line wins during respins, a block of the machine's feature configuration.</summary>
public sealed class StickyLineWinsDuringRespinSideExperienceConfiguration
{
    public bool hasStickyLineWinsDuringRespinSideExperience = false;
    public int numOfRespins = 0;
    public OddsData.SYMBOLS nonPayingSymbol;
}
