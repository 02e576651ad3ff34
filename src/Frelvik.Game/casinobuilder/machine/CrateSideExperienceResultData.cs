using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>The crate record of a spin that showed crate symbols: whether it won a crate, and the kind the drop chose.</summary>
public sealed class CrateSideExperienceResultData(bool won, Crate crate) : ICrateWinResultData
{
    public SideExperienceDataType type => SideExperienceDataType.CRATE_DATA;

    public bool IsCarateWon { get; set; } = won;

    public Crate WinningCrate { get; set; } = crate;
}
