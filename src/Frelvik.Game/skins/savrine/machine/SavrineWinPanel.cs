using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// What the Savrine big-win and jackpot panels share: the animation stands still until the panel
/// shows, then plays from 0.2 s; its "OnShowWinAmount" event starts a 1 s count, and only when the
/// count ends can the panel be collected (once). Loop thread only.
/// </summary>
public sealed class SavrineWinPanel
{
    public const float START_DELAY = 0.2f;
    public const float COUNT_SECONDS = 1f;

    private readonly Component owner;
    private readonly Func<float> target;
    private bool collected;

    /// <param name="owner">The panel: its "displayedWinProp" is counted, its routines run the waits.</param>
    /// <param name="target">The amount counted to.</param>
    public SavrineWinPanel(Component owner, Func<float> target)
    {
        this.owner = owner;
        this.target = target;
    }

    public Tween? countTween { get; private set; }

    public bool isAnimationComplete { get; private set; }

    public bool counting => countTween != null;

    /// <summary>The animation waits; the collect button is off; the animation's event will start the count.</summary>
    public void Prepare(Animator? animator, UiButton? collectButton, SavrineWinsAnimatorFunctions? functions)
    {
        animator?.Speed = 0f;
        collectButton?.Enabled = false;
        functions?.onShowWinAmount = StartCount;
    }

    /// <summary>Stops the spin sound, plays the panel's sound and lets the animation run after a moment.</summary>
    public void Begin(Animator? animator, string sound, string requestTag)
    {
        SoundManager.Slot.ValueOrNull?.stopSpinSound();
        SoundManager.Slot.ValueOrNull?.playEffect(ResourceManager.sharedManager.LoadSound(sound, requestTag, false));
        owner.StartRoutine(Release(animator));
    }

    /// <summary>The count from what is shown to the win, over 1 s; then the panel can be collected.</summary>
    public void StartCount()
    {
        if (counting || isAnimationComplete)
        {
            return;
        }

        countTween = new Tween(owner, COUNT_SECONDS)
        {
            Ease = Ease.Linear,
            OnComplete = _ =>
            {
                countTween = null;
                isAnimationComplete = true;
                CollectButton?.Enabled = true;
            },
        };
        countTween.Add(new FloatProperty("displayedWinProp", target()));
        countTween.Play();
    }

    /// <summary>True once, when the panel may close.</summary>
    public bool TakeCollect()
    {
        if (!isAnimationComplete || collected)
        {
            return false;
        }

        collected = true;
        CollectButton?.Enabled = false;
        return true;
    }

    public UiButton? CollectButton { get; set; }

    public void Destroy() => countTween?.Destroy();

    private IEnumerator Release(Animator? animator)
    {
        yield return Wait.Seconds(START_DELAY);
        animator?.Speed = 1f;

        // without an animation there is no event to wait for
        if (animator == null)
        {
            StartCount();
        }
    }

    /// <summary>Closes <paramref name="screen"/> with <paramref name="closed"/> after its animation (or at once without one).</summary>
    public static void Close(Component panel, Screen? screen, Action closed)
    {
        if (screen is { IsAlive: true } open)
        {
            open.Close(closed);
            return;
        }

        closed();
        panel.Object.Destroy();
    }

    /// <summary>The amount written whole and group-separated.</summary>
    public static void Write(TextLabel? text, float value) => text?.Text = Tools.getNumericFormatString(value);
}
