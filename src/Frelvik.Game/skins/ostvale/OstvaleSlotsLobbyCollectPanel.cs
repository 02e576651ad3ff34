/*
 * Slides the collect banner in and out from two pieces of state: whether the object is active, and
 * whether a slide is running. SetPanelStatus is the entry point. Turning the banner on starts
 * SlideIn, while turning it off swaps the word for the countdown and starts a routine that waits
 * and then calls SlideOut. The flags are cleared only when the tweens complete.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The banner that slides up when the timed collect is ready (2 s) and, once it was taken, shows
/// the countdown for 3 s and slides away (4 s). Asked again while shown or while it slides, it does nothing.
/// </summary>
public sealed class OstvaleSlotsLobbyCollectPanel : Component
{
    public const float SLIDE_IN_SECONDS = 2f;
    public const float SHOW_TIME_SECONDS = 3f;
    public const float SLIDE_OUT_SECONDS = 4f;
    public const float SHOWN_Y = 61f;

    public SceneObject? collectTextObject { get; set; }

    public TextLabel? collectTimeText { get; set; }

    public bool isSliding { get; private set; }

    public bool slideOutRoutineStarted { get; private set; }

    /// <summary>
    /// Taken from the sprite on the same object, 130 in the built-in lobby; without a sprite it is
    /// 0.
    /// </summary>
    private float Height => Object.Get<SpriteView>()?.Size.Y ?? 0f;

    protected override void OnCreated()
    {
        isSliding = false;
        slideOutRoutineStarted = false;
    }

    protected override void OnStart()
    {
        Object.SetActive(false);
        collectTextObject?.SetActive(true);
        collectTimeText?.Object.SetActive(false);
    }

    public void SetPanelStatus(bool enabled, string collectTimeString)
    {
        // A request made during a slide is dropped, not queued, so the caller has to repeat it
        // later.
        if (enabled == Object.ActiveSelf || isSliding)
        {
            return;
        }

        if (enabled)
        {
            collectTextObject?.SetActive(true);
            collectTimeText?.Object.SetActive(false);
            // Starts one banner height lower, so the first showing runs from -130 up to 61.
            Object.LocalPosition -= new Vector3(0f, Height, 0f);
            SlideIn();
            return;
        }

        collectTextObject?.SetActive(false);
        if (collectTimeText is { } time)
        {
            time.Object.SetActive(true);
            time.Text = collectTimeString ?? string.Empty;
        }

        // During the 3 s wait the banner is active and not sliding, so repeated calls get this far
        // and refresh the countdown. The flag stops them from starting a second routine.
        if (!slideOutRoutineStarted)
        {
            slideOutRoutineStarted = true;
            StartRoutine(SlideOutLater());
        }
    }

    public void SlideIn()
    {
        Object.SetActive(true);
        isSliding = true;
        var z = Object.LocalPosition.Z;
        new Tween(Object, SLIDE_IN_SECONDS) { Ease = Ease.SineInOut, OnComplete = _ => isSliding = false }
            .Add(new LocalPositionProperty(new Vector3(0f, SHOWN_Y, z))).Play();
    }

    public void SlideOut(Action? onCompletion)
    {
        isSliding = true;
        var z = Object.LocalPosition.Z;
        new Tween(Object, SLIDE_OUT_SECONDS)
        {
            Ease = Ease.SineInOut,
            OnComplete = _ =>
            {
                // The object is hidden before the flags clear, so the next request already sees an
                // inactive banner.
                Object.SetActive(false);
                isSliding = false;
                onCompletion?.Invoke();
            },
        }.Add(new LocalPositionProperty(new Vector3(0f, -Height, z))).Play();
    }

    private IEnumerator SlideOutLater()
    {
        yield return Wait.Seconds(SHOW_TIME_SECONDS);
        SlideOut(() => slideOutRoutineStarted = false);
    }
}
