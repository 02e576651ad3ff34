using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>Whether the bet of the spin that laid this cell reaches the machine's jackpot.</summary>
public sealed class JackpotEligibilitySideExperienceSymbolData(bool isEligible) : ISideExperienceSymbolData
{
    private readonly bool m_isEligible = isEligible;

    public bool IsEligible => m_isEligible;

    public SideExperienceDataType type => SideExperienceDataType.JACKPOT_ELIGIBILITY;
}
