using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The challenges' parts on a challenge machine, installed by the app into <see cref="ChallengeFeatures.Slot"/>.</summary>
public sealed class ChallengeFeatureFactory : IChallengeFeatureFactory
{
    public static void Install() => ChallengeFeatures.Slot.Install(new ChallengeFeatureFactory());

    public ISideExperienceDirector CreateDirector() => new ChallengeDirector();

    public ISideExperienceOnReel CreateReelHook() => new ReelChallengeExperience();

    /// <summary>
    /// The displayer with its side bar under the machine, wired to the machine's HUD and to its
    /// leaving after the challenge. Stage data that is no challenge record is logged and shows nothing.
    /// </summary>
    public ISideExperienceDisplayer CreateDisplayer(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Pack.stageData is not ChallengeConstructorData data)
        {
            LogManager.sharedManager.LogError($"{context.Settings.machineTag}: challenge stage data of type {context.Pack.stageData?.GetType().Name} is no challenge record; the machine shows no challenge");
            return new NoChallengeShown();
        }

        var displayer = ChallengeDisplayer.Create(context.Pack.player, context.Settings, data, context.Settings.machineTag ?? string.Empty, context.Pack.machine, context.Pack.leaveAfterChallenge);
        displayer.hud = context.Pack.hud;
        displayer.Object.LocalPosition = ChallengeDisplayer.BarAt;
        return displayer;
    }

    private sealed class NoChallengeShown : NeutralSideExperienceDisplayer;
}
