namespace Frelvik.Game.Machines;

// A tutorial on the machine's object (its template's choice): the machine spins for it, forcing a
// win when it asks, and keeps the exit and bet changes locked while it says so.
public sealed partial class Machine
{
    /// <summary>The tutorial found on the machine's object at start, if any.</summary>
    public IMachineTutorial? machineTutorial { get; private set; }

    // Runs once, when the stage has finished its set-up.
    private void StartTutorial()
    {
        machineTutorial = Object.Components.OfType<IMachineTutorial>().FirstOrDefault();
        if (machineTutorial is not { } tutorial)
        {
            return;
        }

        tutorial.onSpinFromTutorial += OnSpinFromTutorial;
        if (tutorial.shouldDisableMachineExit)
        {
            machineGUI?.moreGamesButton?.Object.SetActive(false);
        }

        if (tutorial.shouldDisableBetChanges)
        {
            machineGUI?.setBetChangesDisabled();
        }
    }

    // The tutorial's tap on the spin focus: a forced win when the tutorial asks for one, then a press of the spin button.
    private void OnSpinFromTutorial()
    {
        if (machineTutorial?.shouldAwardWinOnNextSpin() == true)
        {
            spinService?.forceWinNextSpin();
        }

        if (machineGUI?.spinButton?.UIButton is { } button)
        {
            button.SimulateClick();
            return;
        }

        spinPressed(e_spinSpeed);
    }
}
