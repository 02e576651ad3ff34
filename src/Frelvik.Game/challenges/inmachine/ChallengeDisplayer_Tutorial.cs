using System.Numerics;
using Frelvik.Game.Machines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The display's side of a machine tutorial: its instructions close, spin ends and completion reach the tutorial on the machine's object.</summary>
public sealed partial class ChallengeDisplayer
{
    private bool tutorialHooked;

    /// <summary>
    /// Hooks <paramref name="tutorial"/> to this display: the instructions' close passes the spin
    /// button's world position (<paramref name="spinButtonPosition"/>, read when it happens), every
    /// spin end this display's object, and the completion (before its screen) the completion.
    /// </summary>
    public void HookTutorial(IMachineTutorial tutorial, Func<Vector3> spinButtonPosition)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        ArgumentNullException.ThrowIfNull(spinButtonPosition);
        onInstructionsClosed += () => tutorial.onChallengeInstructionsClosed(spinButtonPosition());
        onSpinEndAction += tutorial.onSpinEnd;
        onPromptChallengeCompleteScreen += tutorial.onChallengeComplete;
    }

    // The tutorial the machine's template put on the machine's object, hooked to a display made for
    // that machine, once: by the time the instructions show (which, without an instructions screen,
    // close at once, before this display has started) or when it starts, whichever comes first.
    private static void HookMachineTutorial(ChallengeDisplayer displayer, SceneObject? machineObject)
    {
        if (displayer.tutorialHooked || machineObject?.Components.OfType<IMachineTutorial>().FirstOrDefault() is not { } tutorial)
        {
            return;
        }

        displayer.tutorialHooked = true;
        displayer.HookTutorial(tutorial, () =>
            machineObject.Get<Machine>()?.machineGUI?.spinButton?.Object.Position ?? Vector3.Zero);
    }
}
