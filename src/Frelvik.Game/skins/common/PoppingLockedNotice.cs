using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The small notice a locked lobby machine answers a press with: it pops out, stays
/// <see cref="SHOWN_SECONDS"/> and pops back in; once its pop-in clip reports its end the close step
/// runs. A pop-in end that never comes is given up after <see cref="POP_IN_LIMIT_SECONDS"/>, logged
/// (Ostvale, Vaskor).
/// </summary>
public abstract class PoppingLockedNotice : Component
{
    public const string POP_OUT_TRIGGER = "PopOutTrigger";
    public const string POP_IN_TRIGGER = "PopInTrigger";
    public const string POP_IN_COMPLETED_EVENT = "PopInAnimationCompletedEvent";
    public const string POP_OUT_COMPLETED_EVENT = "PopOutAnimationCompletedEvent";
    public const float SHOWN_SECONDS = 1.5f;
    public const float POP_IN_LIMIT_SECONDS = 5f;

    private Animator? animator;

    public TextLabel? text { get; set; }

    public bool popInCompleted { get; private set; }

    public bool popOutCompleted { get; private set; }

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>() ?? Object.GetInChildren<Animator>(includeInactive: true);
        animator?.AddEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        animator?.AddEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        animator?.RemoveEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    public void SetText(string value) => text?.Text = value ?? string.Empty;

    public void PopOut() => animator?.SetTrigger(POP_OUT_TRIGGER);

    public void PopIn() => animator?.SetTrigger(POP_IN_TRIGGER);

    public void PopInAnimationCompletedEvent() => popInCompleted = true;

    public void PopOutAnimationCompletedEvent() => popOutCompleted = true;

    /// <summary>Runs one pop out, wait and pop in, then <paramref name="closed"/>.</summary>
    protected IEnumerator PopupRoutine(Action? closed)
    {
        popInCompleted = false;
        popOutCompleted = false;
        PopOut();
        yield return Wait.Seconds(SHOWN_SECONDS);
        PopIn();
        var waited = 0f;
        while (!popInCompleted)
        {
            if (waited >= POP_IN_LIMIT_SECONDS)
            {
                LogManager.sharedManager.LogError($"{GetType().Name}: the pop-in never ended; the notice closes without it");
                break;
            }

            waited += Engine.Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        closed?.Invoke();
    }
}
