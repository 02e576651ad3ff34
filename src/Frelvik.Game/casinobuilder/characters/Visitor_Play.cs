using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>The guest's play routine at a machine.</summary>
public sealed partial class Visitor
{
    /// <summary>
    /// Plays <paramref name="machine"/> as many times as it draws: each play faces the machine,
    /// fires "Action1", waits a second, runs the machine's play and waits for its end, reacts to
    /// half of the lost plays with "Action2" and waits two seconds. Then <paramref name="onEnd"/> runs.
    /// </summary>
    public void Interact(IInteractable machine, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(machine);
        StartRoutine(Play(machine, onEnd));
    }

    private IEnumerator Play(IInteractable machine, Action? onEnd)
    {
        var plays = machine.generateNumberOfInteractions();
        for (var i = 0; i < plays; i++)
        {
            Face(machine.interactionDirection);
            State = VisitorState.PLAY_MACHINE;
            animator?.SetTrigger(PLAY_TRIGGER);
            yield return Wait.Seconds(1.0);
            machine.Interact(null);
            yield return machine.waitForInteractionEnd();
            if (machine.interactionResult == InteractionFeeling.Sad && Draws.Next(0, 2) == 0)
            {
                animator?.SetTrigger(SAD_TRIGGER);
            }

            yield return Wait.Seconds(2.0);
        }

        onEnd?.Invoke();
    }

    private IRandomSource Draws => visitorManager?.random ?? Engine.Random;
}
