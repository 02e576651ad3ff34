using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>Marks a spin whose scatters drew their free-spin numbers.</summary>
public sealed class FreeSpinNumberGeneratorResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.FREE_SPIN_NUMBER_GENERATOR;
}
