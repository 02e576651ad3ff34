using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A casino machine spot that guests play. When it starts it offers itself to the guests manager,
/// which takes it only while its section is open (and not the newest one). One play lasts 1.5
/// seconds: half a second of spinning, an even draw between a win (the animator's "Win" trigger,
/// <see cref="InteractionFeeling.Happy"/>) and a loss (<see cref="InteractionFeeling.Sad"/>), then a
/// second to show it. Loop thread only.
/// </summary>
public sealed class InteractableMachine : Component, IInteractable
{
    public const string WIN_TRIGGER = "Win";

    /// <summary>A play is running.</summary>
    public bool isInteractionRunning { get; private set; }

    /// <summary>The spot where a guest stands to play (set on the template).</summary>
    public SceneObject? transformPosition { get; set; }

    /// <summary>The result of the last play; <see cref="InteractionFeeling.None"/> before the first.</summary>
    public InteractionFeeling interactionFeeling { get; private set; } = InteractionFeeling.None;

    /// <summary>The casino section the machine stands in (set on the template).</summary>
    public string SectionID { get; set; } = string.Empty;

    /// <summary>The machine's animator (set on the template); its "Win" trigger fires on a won play.</summary>
    public Animator? animator { get; set; }

    /// <summary>The draws of the plays; the guests manager's when unset.</summary>
    public IRandomSource? random { get; set; }

    public string sectionID => SectionID;

    public Vector3 position => (transformPosition ?? Object).Position;

    public Vector3 interactionDirection => Object.Position - position;

    public InteractionFeeling interactionResult => interactionFeeling;

    private IRandomSource Random => random ?? VisitorsManager.instance?.random ?? Engine.Random;

    public int generateNumberOfInteractions() => Random.Next(3, 7);

    public void Interact(Action<InteractionFeeling>? onEnd) => StartRoutine(Play());

    public Routine waitForInteractionEnd() => StartRoutine(WaitForEnd());

    protected override void OnStart() => VisitorsManager.instance?.AddInteractable(this);

    private IEnumerator Play()
    {
        isInteractionRunning = true;
        yield return Wait.Seconds(0.5);
        if (Random.Next(0, 2) == 1)
        {
            interactionFeeling = InteractionFeeling.Sad;
        }
        else
        {
            animator?.SetTrigger(WIN_TRIGGER);
            interactionFeeling = InteractionFeeling.Happy;
        }

        yield return Wait.Seconds(1.0);
        isInteractionRunning = false;
    }

    // Ends on the frame after the play is found over.
    private IEnumerator WaitForEnd()
    {
        while (isInteractionRunning)
        {
            yield return null;
        }

        yield return null;
    }
}
