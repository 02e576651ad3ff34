using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>The respin run's record on each grid of the run: its respin symbol, the symbol the run turns into and the respins left after this spin.</summary>
public sealed class RespinSideExperienceResultData : ISideExperienceResultData
{
    public string respinSymbol = string.Empty;

    public string triggeringSymbol = string.Empty;

    public int spins;

    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
}
