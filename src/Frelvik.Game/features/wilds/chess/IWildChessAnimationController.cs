using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>A machine theme's look of wild chess: it calls <c>onWinEnd</c> once when the knights have walked.</summary>
public interface IWildChessAnimationController
{
    void RunWildChessAnimation(MachineSettings machineSettings, SpecialPathSideExperienceResultData? resultSideExperienceData, List<WildChessSideExperienceSymbolData> wildChessSideExperienceSymbolDataCollection, Action onWinEnd);

    void Reset();
}
