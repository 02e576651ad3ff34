using System.Collections;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The look of a respin run, implemented by a machine theme's component (the built-in
/// "RespinExperience" when the machine brings none). Operations returning a routine are run by
/// the caller on its own component; a routine handed a completion calls it exactly once when its
/// sequence is over, since the spin display waits for it. Main thread.
/// </summary>
public interface IRespinAnimator
{
    /// <summary>
    /// Ends a sticky run's look on a respin machine: turns the held symbols, places the win
    /// symbols over the cells of <paramref name="symbolsArray"/> ([reel][row]), keeps
    /// <paramref name="winAmount"/> for the end screen and calls <paramref name="onCompletion"/> when done.
    /// </summary>
    IEnumerator runEndOfExperienceFromStickyExperience(
        IReadOnlyList<SceneObject?> stickySymbols,
        SceneObject?[][] symbolsArray,
        Action? onCompletion,
        long winAmount,
        IReadOnlyList<SceneObject?> additionalStickyPrefabs);

    /// <summary>A short pause before the spin display goes on.</summary>
    IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion);

    /// <summary>The run's closing look.</summary>
    IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion);

    /// <summary>The opening look and the "respins won" popup for <paramref name="spinsLeft"/>.</summary>
    IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft);

    /// <summary>The run's end screen when one is due, <paramref name="onCompletion"/> when it closes; otherwise at once.</summary>
    void showWinPopUpIfNeeded(Action? onCompletion);

    void setReelSystemForFrame(ReelSystem? reelSystem);

    /// <summary>The last-spin indication, as the last respin starts.</summary>
    IEnumerator animateLastRespin(int spinsLeft);

    /// <summary>The "respins left" indication, as a respin starts with <paramref name="respins"/> left counting itself.</summary>
    IEnumerator runRespinsLeftPopup(int respins);

    /// <summary>Called once when the displayer found the animator: loads what it needs for the machine.</summary>
    void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine);

    void OnSpinStart();
}
