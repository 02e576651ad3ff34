using Frelvik.Game.Presentation.Theme;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Stamps;

/// <summary>
/// A stamp pressed onto a symbol: plays the "StampStickClip" state of its animator, whose clip calls
/// <see cref="onFinishAnimation"/> at its end; that reports the stamp through <see cref="onComplete"/>,
/// once per play. A stamp without that state says so and counts as stuck at once, so the feature
/// waiting for it goes on.
/// </summary>
public sealed class StampController : Component, ISymbolAnimantionController
{
    public const string STATE = "StampStickClip";

    /// <summary>The clip event at the end of <see cref="STATE"/>.</summary>
    public const string FINISH_EVENT = nameof(onFinishAnimation);

    private Animator? subscribed;
    private bool playing;

    public Action? onComplete { get; set; }

    public void PlayAnimation()
    {
        var animator = Object.GetInChildren<StampPressClip>(includeInactive: true)?.Install()
            ?? Object.GetInChildren<Animator>(includeInactive: true);
        if (animator is null || animator.Layers.Count == 0 || animator.Layers[0].FindState(STATE) is null)
        {
            Engine.Log.Error($"StampController on '{Object.Name}': no animator state \"{STATE}\" to play; the stamp counts as stuck at once");
            onComplete?.Invoke();
            return;
        }

        if (subscribed != animator)
        {
            subscribed?.RemoveEventHandler(FINISH_EVENT, onFinishAnimation);
            animator.AddEventHandler(FINISH_EVENT, onFinishAnimation);
            subscribed = animator;
        }

        playing = true;
        animator.Play(STATE);
    }

    /// <summary>Called by the clip at its end: reports the stamp once for the play that is running.</summary>
    public void onFinishAnimation()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        onComplete?.Invoke();
    }

    protected override void OnCloned(Component original)
    {
        // A copy's animator starts without the original's handlers.
        subscribed = null;
        playing = false;
    }
}
