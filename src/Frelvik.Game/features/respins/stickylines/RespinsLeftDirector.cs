using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>Raises the respins-left counter's win before the line display of a spin that carries a respins-left record (the first one, when there are several).</summary>
public sealed class RespinsLeftDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        spinResult?.resultSet?.sideExperiencesResultData.OfType<RespinsLeftResultData>().FirstOrDefault() is { } record
            ? new RespinsLeftWin(record)
            : null;
}
