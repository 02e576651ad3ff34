using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// A trail challenge's parts on a machine opened with challenge stage data: the director that turns
/// the challenge's records into wins, the per-reel hook that ties collected symbols to the shown
/// symbols, and the displayer with the challenge's dial and screens. The challenges stand above the
/// features' floor and make them through the factory the app installs here.
/// </summary>
public interface IChallengeFeatureFactory
{
    /// <summary>The challenge's director, one per machine visit.</summary>
    ISideExperienceDirector CreateDirector();

    /// <summary>The challenge's part on one reel.</summary>
    ISideExperienceOnReel CreateReelHook();

    /// <summary>The challenge's displayer on the machine of <paramref name="context"/>.</summary>
    ISideExperienceDisplayer CreateDisplayer(SideExperienceDisplayerContext context);
}

/// <summary>Where the app installs the challenges' factory; without one a challenge machine shows nothing of the challenge (the engine still counts it).</summary>
public static class ChallengeFeatures
{
    public static ServiceSlot<IChallengeFeatureFactory> Slot { get; } = new("ChallengeFeatures.Factory");

    public static ISideExperienceDirector CreateDirector() => Slot.ValueOrNull?.CreateDirector() ?? new NoChallengeDirector();

    public static ISideExperienceOnReel CreateReelHook() => Slot.ValueOrNull?.CreateReelHook() ?? new NoChallengeReelHook();

    public static ISideExperienceDisplayer CreateDisplayer(SideExperienceDisplayerContext context) => Slot.ValueOrNull?.CreateDisplayer(context) ?? new NoChallengeDisplayer();

    private sealed class NoChallengeDirector : NeutralSideExperienceDirector;

    private sealed class NoChallengeReelHook : NeutralReelSideExperience;

    private sealed class NoChallengeDisplayer : NeutralSideExperienceDisplayer;
}
