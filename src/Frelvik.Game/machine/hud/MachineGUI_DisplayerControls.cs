/*
 * Gives outside callers the HUD's routines and readings in a form that holds up when the skin
 * brings no extension. The routine methods ask getGuiExtension() at the call and pass the work on;
 * without a fitting one they return an empty routine, and the slides still run their callback
 * through Then, so a waiting caller goes on.
 */
using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD as the displayers hold it: button states, the spin button, the product skin's intro wait and the coin flight from the win label.</summary>
public partial class MachineGUI : IMachineHudControls, IMachineCoinShower, IMachineMenusHud
{
    public SceneObject? SpinButtonObject => spinButton?.Object;

    /// <summary>
    /// Only an FVMachineGUIExtension is waited for here, with no added delay; the overload with
    /// appendDelay takes whichever extension the HUD has.
    /// </summary>
    public IEnumerator WaitForMachineIntro() =>
        getGuiExtension() is FVMachineGUIExtension extension ? extension.WaitForMachineIntroAnimationRoutine(0f) : NoWait();

    public string getWinLabelText() => winLabelText?.Text ?? "0";

    public bool hasGuiExtension => getGuiExtension() is not null;

    public IEnumerator SlideOutMenus(float slideDuration, float delayAnimation, Action? onComplete) =>
        getGuiExtension() is { } extension ? extension.SlideOutMachineUIMenusAnimation(slideDuration, delayAnimation, onComplete) : Then(onComplete);

    public IEnumerator SlideInMenus(float slideDuration, float delayAnimation, Action? onComplete) =>
        getGuiExtension() is { } extension ? extension.SlideInMachineUIMenusAnimation(slideDuration, delayAnimation, onComplete) : Then(onComplete);

    public IEnumerator WaitForMachineIntro(float appendDelay) =>
        getGuiExtension() is { } extension ? extension.WaitForMachineIntroAnimationRoutine(appendDelay) : NoWait();

    /// <summary>
    /// As an iterator it runs onComplete at the first step, not at the call: a routine that is
    /// never started never completes.
    /// </summary>
    private static IEnumerator Then(Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    private static IEnumerator NoWait()
    {
        yield break;
    }
}
