/*
 * Runs a toast from its show routine to its removal. ShowRoutine slides it in, counts down and
 * calls AnimateOut, whose fade ends in Faded and then DestroyNow; JOIN skips the slide-out. An
 * early close first stops the routine, and IsClosing keeps the slide-out from starting twice. The
 * static instance and routine are shared by all toasts, so a toast clears them only while they are
 * its own.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class SocialToastMessage
{
    public const float FADE_IN_SECONDS = 0.2f;
    public const float SLIDE_IN_SECONDS = 0.3f;
    public const float SLIDE_OUT_SECONDS = 0.4f;
    public const float FADE_OUT_SECONDS = 0.5f;

    private Action<int, string?>? onJoin;
    private Action<int>? onCancel;
    private Tween? slide;
    private Tween? fadeOut;

    // Sound, fade and slide in; the seconds counted down frame by frame; then the slide-out.
    private IEnumerator ShowRoutine(float duration)
    {
        if (SoundEffect != null)
        {
            SoundManager.instance?.playEffect(SoundEffect);
        }

        Tools.fadeOutRecursively(Object, FADE_IN_SECONDS, 1f);
        slide = new Tween(Object, SLIDE_IN_SECONDS) { Ease = Ease.BackOut }.Add(new LocalPositionProperty(new Vector3(0f, -SLIDE, 0f), isRelative: true));
        slide.Play();
        var left = duration;
        // The countdown starts along with the slide-in, so of 3 seconds the first 0.3 are motion;
        // zero or less closes the toast in the same step.
        while (left > 0f)
        {
            yield return null;
            left -= Engine.Time.DeltaTime;
        }

        AnimateOut();
    }

    /// <summary>Slides up and fades out; when the fade ends the toast goes and an invitation answers "DENY".</summary>
    private void AnimateOut()
    {
        if (IsClosing || !IsAlive)
        {
            return;
        }

        IsClosing = true;
        // Ends a slide-in still under way, so that it doesn't pull against the slide-out.
        StopTweens();
        slide = new Tween(Object, SLIDE_OUT_SECONDS) { Ease = Ease.BackIn }.Add(new LocalPositionProperty(new Vector3(0f, SLIDE, 0f), isRelative: true));
        slide.Play();
        foreach (var drawn in Object.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>())
        {
            drawn.Fade(FADE_OUT_SECONDS, 0f).Play();
        }

        // Animates no property and serves as a timer: its 0.5 s outlast the 0.4 s slide, so the
        // toast isn't removed mid-slide.
        fadeOut = new Tween(this, FADE_OUT_SECONDS) { OnComplete = _ => Faded() };
        fadeOut.Play();
    }

    private void Faded()
    {
        var deny = socialToastMessageType == SocialToastMessageType.JOIN_ROOM_REQUEST;
        DestroyNow();
        if (deny)
        {
            SocialRoomManager.Slot.ValueOrNull?.ResponseOnRoomInviteRequest_ServerRequest(invite_room_id.ToString(CultureInfo.InvariantCulture), SocialRoomManager.DENY, null);
        }
    }

    // Gone at once: nothing of this toast answers any more.
    private void DestroyNow()
    {
        IsClosing = true;
        StopTweens();
        Unbind();
        // A toast closed by Hide with its slide-out may still be fading when a newer one has taken
        // the static fields, which must then stay.
        if (ReferenceEquals(activeToastInstance, this))
        {
            activeToastInstance = null;
            activeToastRoutine = null;
        }

        Object.Destroy();
    }

    private void StopTweens()
    {
        slide?.Destroy();
        fadeOut?.Destroy();
        slide = null;
        fadeOut = null;
        if (Object.IsAlive)
        {
            Tools.killAllTweensOfRecursiveTransform(Object);
            Engine.Tweens().StopAll(Object);
        }
    }

    /// <summary>
    /// May run twice, from DestroyNow and OnDestroyed; removing a handler that is no longer
    /// attached does nothing.
    /// </summary>
    private void Unbind()
    {
        hideToastButton?.Clicked -= HidePressed;
        actionLeftButton?.Clicked -= JoinPressed;
        actionRightButton?.Clicked -= CancelPressed;
    }

    private void JoinPressed(UiButton pressed)
    {
        if (IsClosing)
        {
            return;
        }

        StopShowRoutine();
        // Destroying now instead of sliding out means Faded isn't reached, so accepting sends no
        // "DENY"; the room id and stage stay readable below.
        DestroyNow();
        SocialLoading.Slot.ValueOrNull?.startLoading(JOIN_LOADING_SECONDS, JOIN_LOADING_TEXT, null);
        FVSocialReporter.Instance.rep_INVITE_MESSAGE(SocialReport.Approved);
        onJoin?.Invoke(invite_room_id, stage_name);
    }

    private void CancelPressed(UiButton pressed)
    {
        if (IsClosing)
        {
            return;
        }

        // Clearing the routine also makes a later Hide do nothing to this toast, so the fade can
        // reach its end and send "DENY", about half a second after onCancel.
        StopShowRoutine();
        AnimateOut();
        FVSocialReporter.Instance.rep_INVITE_MESSAGE(SocialReport.Denied);
        onCancel?.Invoke(invite_room_id);
    }

    private void StopShowRoutine()
    {
        if (ReferenceEquals(activeToastInstance, this) && activeToastRoutine is { } routine)
        {
            StopRoutine(routine);
            activeToastRoutine = null;
        }
    }

    /// <summary>
    /// Covers a destruction that didn't go through DestroyNow.
    /// </summary>
    protected override void OnDestroyed()
    {
        Unbind();
        if (ReferenceEquals(activeToastInstance, this))
        {
            activeToastInstance = null;
            activeToastRoutine = null;
        }
    }
}
