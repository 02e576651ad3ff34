/*
 * Turns the answers of many displayers into the single one a display handler needs. Each method
 * walks the displayers in the order given but combines differently: the progress question asks all
 * of them, the back key stops at the first taker, and the exit data keeps the first answer. The
 * class holds no state, so the order and the copying of the run are up to the caller.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Framework;

/// <summary>The broadcasts both display handlers make over an ordered run of displayers.</summary>
internal static class DisplayerBroadcasts
{
    public const string SecondStageDataError = "Stage Response is already taken by a different SideExperience, we currently only support singular response";

    public static bool AnyPromptsProgressLoss(IEnumerable<ISideExperienceDisplayer> displayers)
    {
        var prompt = false;
        foreach (var displayer in displayers)
        {
            // The non-short-circuit form asks each displayer even after one has said yes, so none
            // misses the call.
            prompt |= displayer.shouldPromptProgressLossOnExit();
        }

        return prompt;
    }

    /// <summary>Offers the back key to each displayer in list order; the first that takes it ends the offer.</summary>
    public static bool AnyTakesBackKey(IEnumerable<ISideExperienceDisplayer> displayers)
    {
        foreach (var displayer in displayers)
        {
            if (displayer.handleBackKey())
            {
                return true;
            }
        }

        return false;
    }

    public static IStageData? FirstExitStageData(IEnumerable<ISideExperienceDisplayer> displayers)
    {
        IStageData? first = null;
        foreach (var displayer in displayers)
        {
            if (displayer.getStageDataByContext(MachineStageDataContext.EXIT_MACHINE) is not { } data)
            {
                continue;
            }

            if (first is null)
            {
                first = data;
            }
            else
            {
                // Later data is dropped and logged, once per extra displayer: if three of them
                // answer, the first one's data is returned and two errors are written.
                LogManager.sharedManager.LogError(SecondStageDataError);
            }
        }

        return first;
    }

    public static void NextSpinRequest(IEnumerable<ISideExperienceDisplayer> displayers, ISpinResult spinResult, Action shouldDisableQuickspin, Action shouldDisableStopSpin)
    {
        foreach (var displayer in displayers)
        {
            // Called before the two flags are read, so a displayer can decide them from this very
            // spin.
            displayer.DisplaySideExperienceOnFollowUpSpin(spinResult);
            if (displayer.shouldDisableQuickSpin)
            {
                // Runs once for each displayer that asks, so the action may be called several
                // times for one spin and must bear repetition.
                shouldDisableQuickspin();
            }

            if (displayer.shouldDisableStopSpin)
            {
                shouldDisableStopSpin();
            }
        }
    }
}
