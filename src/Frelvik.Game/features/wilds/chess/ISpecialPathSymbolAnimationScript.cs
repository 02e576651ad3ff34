using System.Collections;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>The motion of a special-path symbol's template: its own walk, and its flight to the collect bar.</summary>
public interface ISpecialPathSymbolAnimationScript
{
    void Initialize(SpecialPathSideExperienceResultData? resultSideExperienceData);

    IEnumerator PlaySpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData);

    IEnumerator PlayCollectSpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData, SceneObject? progressBarPosition);
}
