namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>A machine theme's look of the wild paths: it calls <c>onWinEnd</c> once when the paths have been shown.</summary>
public interface IWildPathAnimationController
{
    void RunWildPathAnimation(List<WildPathSideExperienceSymbolData> symbolsSideExperienceData, Action onWinEnd);
}
