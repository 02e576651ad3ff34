using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respin;

/// <summary>The spin-level record of a respin run: its respin symbol, its trigger symbol and the respins left after this spin.</summary>
public sealed class RespinSideExperienceResultData(string respinSymbol, int spins, string? triggeringSymbol) : ISideExperienceResultData
{
    public string respinSymbol { get; } = respinSymbol;

    public string? triggeringSymbol { get; } = triggeringSymbol;

    public int spins { get; } = spins;

    public SideExperienceDataType type => SideExperienceDataType.RESPIN_EXPERIENCE;
}
