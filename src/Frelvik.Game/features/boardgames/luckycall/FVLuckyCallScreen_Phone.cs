/*
 * Runs the phone from its slide into view to its departure, when it calls in the mascot. ShowPhone
 * leads to Ring, and RingPass and EndOfRingPass then call each other until the phone is answered
 * or the passes run out. A press comes in through OnPhoneClicked and an unanswered phone through
 * EndOfRingPass; both meet in OnPhoneAnswered, where the answered flag lets just one through. The
 * phone's moves are mostly relative, so each pass has to undo its own offset.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

public sealed partial class FVLuckyCallScreen
{
    public const float ANSWER_LIFT_DELAY = 0.8f;

    // The phone slides up from below, settles with a squash and starts ringing.
    private void ShowPhone()
    {
        Phase = "showing";
        if (m_phoneScreen is not { } phone)
        {
            Ring();
            return;
        }

        // OnCreated lowered the phone by 1000, so the first move brings it up to its authored
        // place and the second drops it 187 below, where it rests between rings. The two scale
        // steps cancel out, and ringing starts after 1.765 s.
        var chain = new TweenChain()
            .AppendDelay(1f)
            .Append(new Tween(phone, 0.31f).Add(new LocalPositionProperty(m_phoneInitialOffsetVector, isRelative: true)))
            .Append(new Tween(phone, 0.155f).Add(new LocalPositionProperty(-m_phoneRestPositionOffsetVector, isRelative: true)))
            .Append(new Tween(phone, 0.1f).Add(new ScaleProperty(new Vector3(0f, -0.05f, 0f), isRelative: true)))
            .Append(new Tween(phone, 0.05f).Add(new ScaleProperty(new Vector3(0f, 0.05f, 0f), isRelative: true)))
            .AppendDelay(0.15f);
        chain.OnComplete = _ => Ring();
        Tweens.Play(chain);
    }

    private void Ring()
    {
        Phase = "ringing";
        if (m_DarkLayer is { } dark)
        {
            // The darkening runs alongside the ringing and isn't waited for.
            Tweens.Play(dark.Fade(3.5f, 0.65f, Ease.SineIn));
        }

        RingPass();
    }

    // One pass of the ring: up, the wiggles with the ring's particles, down, a second's pause. After
    // each pass an answer ends the ringing; after the fourth an unanswered phone answers itself.
    private void RingPass()
    {
        // Counted as the pass begins, so at the end of the fourth pass it reads 4 and the test
        // against RING_PASSES stops the loop.
        RingPasses++;
        var chain = new TweenChain();
        if (m_phoneScreen is { } phone)
        {
            // Up by 187 here and down by 187 at the end, so the phone is back at rest before the
            // next pass.
            var up = new Tween(phone, 0.31f) { OnBegin = _ => PlayRing() }.Add(new LocalPositionProperty(m_phoneRestPositionOffsetVector, isRelative: true));
            var wiggles = new TweenFlow { OnBegin = _ => Play(m_PhoneRingParticle) };
            wiggles.Insert(0f, phone.Wiggle(0.2f, 10f, 5));
            if (m_PhoneHeadset is { } headset)
            {
                wiggles.Insert(0f, headset.Wiggle(0.06f, 10f, 16));
            }

            chain.Append(up).Append(wiggles).Append(new Tween(phone, 0.155f).Add(new LocalPositionProperty(-m_phoneRestPositionOffsetVector, isRelative: true)));
        }
        else
        {
            chain.Append(At(PlayRing));
        }

        chain.AppendDelay(1f);
        // An answer doesn't cut the running pass short; the chain plays out and only then is the
        // answered flag looked at.
        chain.OnComplete = _ => EndOfRingPass();
        m_phoneRingingChain = chain;
        Tweens.Play(chain);
    }

    private void EndOfRingPass()
    {
        if (!answered && RingPasses < RING_PASSES)
        {
            RingPass();
            return;
        }

        m_phoneRingingChain = null;
        // A press has already disabled the button, so this is reached only by a phone that rang
        // out. m_didUserAnswerThePhone then stays false.
        if (m_PhoneAnswerButton is { } button && button.IsAlive && button.Enabled)
        {
            OnPhoneAnswered();
        }
    }

    private void PlayRing()
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }

        if (m_phoneRingSoundSource is { } previous)
        {
            // The previous pass's sound is faded out so that two rings don't pile up. The new
            // source is kept for the answer to fade and for OnDestroyed to stop.
            sounds.fadeSource(previous, 0.2f, 0f);
        }

        m_phoneRingSoundSource = m_PhoneRingSound is null ? null : sounds.playEffectFromClip(m_PhoneRingSound);
    }

    private void OnAnswerPressed(UiButton button) => OnPhoneClicked();

    /// <summary>The player answers: the ring fades, the answer plays with the handset lifted 0.8 s later than a self-answer.</summary>
    public void OnPhoneClicked()
    {
        if (answered)
        {
            return;
        }

        // Must be set before OnPhoneAnswered, which reads it to choose the lift's delay.
        m_didUserAnswerThePhone = true;
        m_PhoneAnswerButton?.Enabled = false;
        if (m_phoneRingSoundSource is { } ring)
        {
            SoundManager.instance?.fadeSource(ring, 0.5f, 0f);
        }

        OnPhoneAnswered();
    }

    private void OnPhoneAnswered()
    {
        if (answered)
        {
            return;
        }

        answered = true;
        Phase = "answered";
        if (m_PhoneAnswerButton is { } button)
        {
            button.Clicked -= OnAnswerPressed;
            button.Enabled = false;
        }

        if (m_AnnouncementBgSound is { } announcement && SoundManager.instance is { } sounds)
        {
            m_announcementBgSoundSource = sounds.playEffectFromClip(announcement);
        }

        // The lift moves the headset's parent while the ring wiggles the headset itself, so a pass
        // still running doesn't fight over the same object.
        var handset = m_PhoneHeadset?.Parent;
        // With a handset, the phone starts to leave 2.15 s after a press (0.5 + 1.25 + 0.4) but
        // 1.35 s after a self-answer, whose lift takes 0.45 s.
        var t0 = m_didUserAnswerThePhone ? ANSWER_LIFT_DELAY : 0f;
        var lift = new TweenFlow();
        if (handset is not null)
        {
            lift.Insert(t0, new Tween(handset, 0.1f).Add(new LocalPositionProperty(handset.LocalPosition + new Vector3(42f, 0f, 0f))));
            lift.Insert(t0 + 0.15f, new Tween(handset, 0.3f).Add(new RotationProperty(new Vector3(0f, 0f, -90f))));
        }

        // The phone goes off to the side: its answer button goes with the answer.
        var away = new TweenFlow { OnBegin = _ => m_PhoneAnswerButton?.Object.SetActive(false) };
        if (m_phoneScreen is { } phone)
        {
            away.Insert(0f, new Tween(phone, 0.3f) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(new Vector3(-15f, 0f, 0f), isRelative: true)));
        }

        if (handset is not null)
        {
            away.Insert(0.35f, new Tween(handset, 0.2f) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(new Vector3(440f, 30f, 0f))));
            away.Insert(0.35f, new Tween(handset, 0.2f).Add(new RotationProperty(new Vector3(0f, 0f, -55f))));
        }

        if (m_PhoneBase is { } phoneBase)
        {
            // The mascot's entrance hangs on the start of this tween, so it overlaps the phone's
            // exit; without a phone base a marker at the same 0.35 s calls it, or the scene would
            // stop here.
            away.Insert(0.35f, new Tween(phoneBase, 0.2f) { Ease = Ease.SineIn, OnBegin = _ => PomlaEnterAnimation() }
                .Add(new LocalPositionProperty(new Vector3(270f, 103f, phoneBase.LocalPosition.Z))));
            away.Insert(0.35f, new Tween(phoneBase, 0.2f).Add(new RotationProperty(new Vector3(0f, 0f, -37f))));
        }
        else
        {
            away.Insert(0.35f, At(PomlaEnterAnimation));
        }

        Tweens.Play(new TweenChain().AppendDelay(0.5f).Append(lift).AppendDelay(0.4f).Append(away));
    }
}
