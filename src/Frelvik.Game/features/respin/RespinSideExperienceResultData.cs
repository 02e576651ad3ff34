using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>The run's facts on the result set of each spin of a respin run.</summary>
public sealed class RespinSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;

    /// <summary>The item written into the first reel on every spin of the run.</summary>
    public string? respinSymbol { get; set; }

    /// <summary>The item the presentation turns the run's symbols into.</summary>
    public string? triggeringSymbol { get; set; }

    /// <summary>Respins left after this spin.</summary>
    public int spins { get; set; }
}
