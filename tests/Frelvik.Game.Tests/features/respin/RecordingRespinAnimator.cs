/*
 * Stands in for the respin visuals, so a test can check which animations were asked for, in what
 * order and with which numbers. The routines share Complete, which notes the call, waits a frame
 * and then finishes, throws or waits on, according to Fail and Hang. The plain methods act at once
 * and ignore both flags.
 */
using System.Collections;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// A respin animator that writes each call as a short line ("first 3", "left 2", "delay", "end",
/// "last 1", "popup", "start") and gives control back a frame later; with <see cref="Fail"/> its
/// routines throw before giving it back, with <see cref="Hang"/> they never give it back.
/// </summary>
internal sealed class RecordingRespinAnimator : Component, IRespinAnimator
{
    public List<string> Calls { get; } = [];

    public bool Fail { get; set; }

    /// <summary>
    /// Read again on each frame, so clearing it lets a waiting routine finish and call its
    /// completion. Fail is checked first and wins if both are set.
    /// </summary>
    public bool Hang { get; set; }

    public MachineSettings? Settings { get; private set; }

    public ReelSystem? Reels { get; private set; }

    public IEnumerator runEndOfExperienceFromStickyExperience(IReadOnlyList<SceneObject?> stickySymbols, SceneObject?[][] symbolsArray, Action? onCompletion, long winAmount, IReadOnlyList<SceneObject?> additionalStickyPrefabs) =>
        Complete("sticky " + winAmount, onCompletion);

    public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) =>
        Complete("delay", onCompletion);

    public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) =>
        Complete("end", onCompletion);

    public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft) =>
        Complete("first " + spinsLeft, onCompletion);

    /// <summary>
    /// Completes within the call, with no frame in between, so code that runs on completion is
    /// entered before this method returns.
    /// </summary>
    public void showWinPopUpIfNeeded(Action? onCompletion)
    {
        Calls.Add("popup");
        onCompletion?.Invoke();
    }

    /// <summary>
    /// Leaves no line in Calls; a test has to look at Reels to see that it happened.
    /// </summary>
    public void setReelSystemForFrame(ReelSystem? reelSystem) => Reels = reelSystem;

    public IEnumerator animateLastRespin(int spinsLeft) => Complete("last " + spinsLeft, null);

    public IEnumerator runRespinsLeftPopup(int respins) => Complete("left " + respins, null);

    public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
    {
        Settings = machineSettings;
        Calls.Add("settings");
    }

    public void OnSpinStart() => Calls.Add("start");

    /// <summary>
    /// Being an iterator, it runs nothing until first advanced: a routine that is created but never
    /// started leaves no line in Calls. When Fail throws, onCompletion is not invoked.
    /// </summary>
    private IEnumerator Complete(string call, Action? onCompletion)
    {
        Calls.Add(call);
        yield return null;
        if (Fail)
        {
            throw new InvalidOperationException("the look broke");
        }

        while (Hang)
        {
            yield return null;
        }

        onCompletion?.Invoke();
    }
}
