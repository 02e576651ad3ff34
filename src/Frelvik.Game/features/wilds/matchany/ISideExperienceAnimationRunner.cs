using System.Collections;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The machine theme's drawing of the match-any transformation, carried on the "MatchAnyExperience"
/// template beside its <see cref="MatchAnyAnimationController"/>. The controller waits for the
/// routine, then for <see cref="wildAnimationDuration"/>, then for the start delay plus the duration.
/// </summary>
public interface ISideExperienceAnimationRunner
{
    /// <summary>A step-wise routine that turns the listed cells wild; its end is the end of the theme's show.</summary>
    IEnumerator runSideExperienceAnimation(List<MatchAnySideExperienceSymbolData> symbolList);

    float animationDuration { get; }

    float animationStartDelay { get; }

    float wildAnimationDuration { get; }
}
