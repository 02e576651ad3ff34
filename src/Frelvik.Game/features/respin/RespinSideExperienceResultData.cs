using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>The spin-level record of a respin run: its respin symbol, its trigger symbol and the respins left after this spin.</summary>
public sealed class RespinSideExperienceResultData : ISideExperienceResultData
{
    public RespinSideExperienceResultData()
    {
    }

    public RespinSideExperienceResultData(string respinSymbol, int spins, string? triggeringSymbol)
    {
        this.respinSymbol = respinSymbol;
        this.spins = spins;
        this.triggeringSymbol = triggeringSymbol;
    }

    /// <summary>The item written into the first reel on every spin of the run.</summary>
    public string respinSymbol { get; set; } = string.Empty;

    /// <summary>The item the presentation turns the run's symbols into.</summary>
    public string? triggeringSymbol { get; set; }

    /// <summary>Respins left after this spin.</summary>
    public int spins { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
}
