/*
 * Drives a jackpot win panel from its opening to its collection. OnCreated wires up the collect
 * button in a disabled state, and OnStart runs Opening once, which starts the sound, the count-up
 * tween and the timer that unlocks the button. Button presses and the auto-spin timeout both end
 * in Collect, which reads m_Skippable, m_IsTweenCompleted and closing to choose between ignoring
 * the call, finishing the count and closing. CompleteCount puts the final amount on the label for
 * both routes, so they leave the same state behind.
 */
using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The Brackmere jackpot panel: the amount counts up over 3 s from its first frame; presses in the
/// first second are ignored; a press during the count completes it (the animator's "Skip" is set
/// and the celebration stops); the next press closes. In auto-spin it collects by itself 8.2 s
/// after its first frame. Loop thread only.
/// </summary>
public sealed class BrackmereJackpotWinScreen : AbstractJackpotWinScreen
{
    public const float COUNT_SECONDS = 3f;
    public const float AUTO_SPIN_WAIT_START = 0.2f;
    public const string SKIP = "Skip";
    public const string EMPTY_ANIMATION = "empty";

    /// <summary>
    /// True once Pressed is subscribed, so OnCreated cannot subscribe twice and OnDestroyed removes
    /// only a handler that was added.
    /// </summary>
    private bool bound;
    private bool started;
    /// <summary>
    /// Set by the first closing call and not reset, so a later press or the auto-spin timeout
    /// cannot close the panel again.
    /// </summary>
    private bool closing;
    private float shown;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public Animator? m_Animator { get; set; }

    /// <summary>The object of the celebration's skeletal animation.</summary>
    public SceneObject? animationObject { get; set; }

    public Screen? m_Screen { get; private set; }

    public Tween? m_winAmountTween { get; private set; }

    public float m_AutoSpinCloseDelay { get; set; } = 8f;

    public float m_MinSkipTime { get; set; } = 1f;

    public bool m_Skippable { get; private set; }

    public bool m_IsTweenCompleted { get; private set; }

    /// <summary>
    /// The tween reaches this property by name, so each step of the count goes through the setter
    /// and rewrites the label.
    /// </summary>
    public float displayedWinProp
    {
        get => shown;
        set
        {
            shown = value;
            amountText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The collect press: ignored until skippable; completes a running count; else closes.</summary>
    public void Collect()
    {
        if (!m_Skippable || closing)
        {
            return;
        }

        if (m_IsTweenCompleted)
        {
            closing = true;
            collectButton?.Enabled = false;
            if (m_Screen is { IsAlive: true } open)
            {
                open.Close(OnScreenClose);
            }
            else
            {
                // With no live Screen to run the close callback, it is called directly and the
                // object is destroyed here.
                OnScreenClose();
                Object.Destroy();
            }

            return;
        }

        // With a win of 5000 and the label at 2000, this press jumps the label to 5000 and leaves
        // the panel open; the completed flag sends the next press into the closing branch above.
        CompleteCount();
        m_Animator?.SetBool(SKIP, true);
        if (animationObject?.Get<SkeletonAnimation>() is { } skeleton && skeleton.HasClip(EMPTY_ANIMATION))
        {
            skeleton.SetAnimation(EMPTY_ANIMATION, false);
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        if (collectButton != null && !bound)
        {
            bound = true;
            collectButton.Enabled = false;
            collectButton.Clicked += Pressed;
        }
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        StartRoutine(Opening());
    }

    protected override void OnDestroyed()
    {
        if (bound && collectButton != null)
        {
            collectButton.Clicked -= Pressed;
        }

        m_winAmountTween?.Destroy();
        base.OnDestroyed();
    }

    private IEnumerator Opening()
    {
        SoundManager.Slot.ValueOrNull?.stopSpinSound();
        SoundManager.Slot.ValueOrNull?.playEffect(ResourceManager.sharedManager.LoadSound(WIN_SOUND, resourceRequestTag, false));
        m_winAmountTween = new Tween(this, COUNT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => m_IsTweenCompleted = true };
        m_winAmountTween.Add(new FloatProperty(nameof(displayedWinProp), winAmount));
        m_winAmountTween.Play();
        // Runs beside this routine, so the unlock delay does not add to the auto-spin wait below.
        StartRoutine(Tools.waitRoutine(m_MinSkipTime, () =>
        {
            m_Skippable = true;
            collectButton?.Enabled = true;
        }));
        yield return Wait.Seconds(AUTO_SPIN_WAIT_START);
        if (m_IsAutoSpin)
        {
            yield return Wait.Seconds(m_AutoSpinCloseDelay);
            // Completing the count and forcing m_Skippable takes Collect straight to its closing
            // branch, even if m_AutoSpinCloseDelay is set shorter than the count or the unlock
            // delay.
            CompleteCount();
            m_Skippable = true;
            Collect();
        }
    }

    private void CompleteCount()
    {
        // The tween goes first so that it cannot write over the final amount; the completed flag
        // is then set by hand instead of waiting for OnComplete.
        m_winAmountTween?.Destroy();
        m_winAmountTween = null;
        displayedWinProp = winAmount;
        m_IsTweenCompleted = true;
    }

    private void Pressed(UiButton _) => Collect();
}
