using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Theme;

// least form: the stamp's look is its animator's; without an animator (or without the state) the stamp counts as finished at once.
/// <summary>
/// Plays the stamp's "StampStickClip" state; the clip's event "OnStampStuck" at its end reports it through
/// <see cref="onComplete"/>, once per play.
/// </summary>
public sealed class StampController : Component, ISymbolAnimantionController
{
    public const string STATE = "StampStickClip";
    public const string END_EVENT = "OnStampStuck";

    private Animator? subscribed;
    private bool playing;

    public Action? onComplete { get; set; }

    public void PlayAnimation()
    {
        var animator = Object.GetInChildren<Animator>(includeInactive: true);
        if (animator is null || !animator.Layers.Any(layer => layer.States.Any(state => state.Name == STATE)))
        {
            onComplete?.Invoke();
            return;
        }

        if (subscribed != animator)
        {
            subscribed?.RemoveEventHandler(END_EVENT, Stuck);
            animator.AddEventHandler(END_EVENT, Stuck);
            subscribed = animator;
        }

        playing = true;
        animator.Play(STATE);
    }

    /// <summary>The end event of the clip (also called by a clip that has no event of its own at its end).</summary>
    public void Stuck()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        onComplete?.Invoke();
    }
}
