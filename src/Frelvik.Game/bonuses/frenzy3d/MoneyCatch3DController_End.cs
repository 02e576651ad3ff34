/*
 * Plays the money catch's ending and reports the tally. StartEnd lets the ending begin once,
 * whether it comes from the last catch or from a setup without catches, and EndRoutine then runs
 * the steps in order: bills fade, sounds change, ShowEndScreen runs, the end screen fades and the
 * callback gets the tally. Its waits of 1.5, 1.5, 2.5 and 3 seconds add up to END_SECONDS, so the
 * constant and the waits must be changed together.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Frenzy3D;

public sealed partial class MoneyCatch3DController
{
    /// <summary>Seconds from the last catch until the screen closes.</summary>
    public const float END_SECONDS = 8.5f;

    /// <summary>How long the end screen's show lasts (the shine's whole run).</summary>
    public const float END_SCREEN_SECONDS = 2.5f;

    private void StartEnd()
    {
        if (bonusEnded)
        {
            return;
        }

        // Set before the fades start, because OnLateUpdate otherwise writes each bill's tint with
        // full opacity every frame and would undo them.
        bonusEnded = true;
        StartRoutine(EndRoutine());
    }

    private IEnumerator EndRoutine()
    {
        m_ScoreTween?.CompleteNow();
        SetTrigger(FAN_STOP_TRIGGER);
        // The fan's physics step keeps running, now with no force.
        Force = 0f;
        foreach (var sprite in LiveBillSprites())
        {
            // The 3-second fade spans the two waits of 1.5 seconds below, so the bills are gone
            // when the title comes.
            sprite.Fade(3f, 0f).Play();
        }

        yield return Wait.Seconds(1.5);
        StopBackgroundLoop();
        if (m_MoneyCatchBonusEndedNiceJobSoundEffect != null)
        {
            SoundManager.instance?.playEffect(m_MoneyCatchBonusEndedNiceJobSoundEffect);
        }

        yield return Wait.Seconds(1.5);
        yield return ShowEndScreen();
        if (EndScreen is { IsAlive: true } end)
        {
            foreach (var drawn in end.GetAllInChildren<Renderable>())
            {
                drawn.Fade(3f, 0f).Play();
            }
        }

        yield return Wait.Seconds(3);
        if (m_Animator is { IsAlive: true } animator)
        {
            // Clears a stop trigger the machine's animator has not used up, so it cannot fire
            // later on.
            animator.ResetTrigger(FAN_STOP_TRIGGER);
        }

        var tally = m_Score;
        var done = m_OnBonusEnded;
        // Cleared before the call, so the caller is told once at most.
        m_OnBonusEnded = null;
        if (m_Screen != null)
        {
            m_Screen.Close(() => done?.Invoke(tally));
        }
        else
        {
            done?.Invoke(tally);
            Object.Destroy();
        }
    }

    // The title drops in big, the layer darkens, the screen shakes on its landing and the shine sweeps it.
    private IEnumerator ShowEndScreen()
    {
        if (NiceJobTitle is { IsAlive: true } title)
        {
            var titleObject = title.Object;
            // The resting place is kept before the title is lifted by 100, as the move tween needs
            // it as its target.
            var place = titleObject.LocalPosition;
            titleObject.LocalPosition = place + new Vector3(0f, 100f, 0f);
            titleObject.LocalScale = new Vector3(3.5f, 3.5f, 1f);
            EndScreen?.SetActive(true);
            shineScrollProp = 0.5f;

            var scaleIn = new Tween(titleObject, 0.35f) { Ease = Ease.SineIn, OnComplete = _ => OnTitleLanded() }
                .Add(new ScaleProperty(Vector3.One));
            // The title is in place after 0.3 s and at full size after 0.35 s, which sets off the
            // landing. The shine starts at 0.8 s and runs 5 times 0.5 s, to 3.3 s, so it goes on
            // under the closing fade.
            var flow = new TweenFlow()
                .Insert(0f, scaleIn)
                .Insert(0f, title.Fade(0.2f, 1f))
                .Insert(0f, new Tween(titleObject, 0.3f).Add(new LocalPositionProperty(place)))
                .Insert(0.8f, new Tween(this, 0.5f) { Ease = Ease.SineInOut, Iterations = 5, LoopMode = LoopMode.PingPong }
                    .Add(new FloatProperty(nameof(shineScrollProp), -0.5f)));
            if (DarkLayer is { IsAlive: true } dark)
            {
                flow.Insert(0f, dark.Fade(0.2f, 0.6f));
            }

            flow.Play();
        }
        else
        {
            EndScreen?.SetActive(true);
            if (DarkLayer is { IsAlive: true } dark)
            {
                dark.Fade(0.2f, 0.6f).Play();
            }
        }

        // A fixed wait, not tied to the tweens, so the ending takes equally long with or without a
        // title.
        yield return Wait.Seconds(END_SCREEN_SECONDS);
    }

    private void OnTitleLanded()
    {
        // Shakes the whole game object sideways and up and down, leaving its depth alone.
        new Tween(Object, 0.6f) { Ease = Ease.QuadInOut }.Add(new ShakeProperty(new Vector3(6f, 6f, 0f))).Play();
        if (m_NiceJobGlowParticle is { IsAlive: true } glow)
        {
            glow.DestroyWhenDead = true;
            glow.Play();
        }

        if (m_NiceJobScaleInHitSound != null)
        {
            SoundManager.instance?.playEffect(m_NiceJobScaleInHitSound);
        }
    }

    /// <summary>
    /// Goes by the dictionary and not m_BillSprites, which also keeps the sprites of caught bills.
    /// Bills without a sprite are dropped.
    /// </summary>
    private IEnumerable<Renderable> LiveBillSprites() =>
        m_ButtonToRigidBodyDict.Keys.Select(b => b.Object.Get<Renderable>()).OfType<Renderable>().Where(s => s.IsAlive);
}
