using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual timed-collect button: while collecting is possible the button fades in (0.4 s) and
/// sparkles; when the timer starts it fades out (0.5 s) lighting the newest mark of the progressive
/// collect, and the countdown shows (see <see cref="StripTimedCollectButton"/>). Loop thread only.
/// </summary>
public sealed class LindqualSlotsCollectButton : StripTimedCollectButton
{
    public const float FADE_IN_SECONDS = 0.4f;
    public const float FADE_OUT_SECONDS = 0.5f;

    /// <summary>The button's face, which fades in and out.</summary>
    public SpriteView? m_CollectSpriteRenderer { get; set; }

    public override Vector3 shootCoinsStartPos => m_CollectButton?.Object.Position ?? Object.Position;

    /// <summary>Ready: the button shows and fades in. Timer: the newest mark lights and the button fades out, then hides (a second call meanwhile is ignored).</summary>
    public override void onStateChange(bool canCollect)
    {
        if (m_CollectButton is not { } button)
        {
            return;
        }

        if (canCollect)
        {
            button.Object.SetActive(true);
            button.Enabled = true;
            if (m_CollectSpriteRenderer is { } face)
            {
                Engine.Tweens().StopAll(face);
                m_IsAnimated = false;
                face.Tint = Color.White.WithAlpha(0f);
                face.Fade(FADE_IN_SECONDS, 1f).Play();
            }

            return;
        }

        button.Enabled = false;
        if (m_IsAnimated)
        {
            return;
        }

        StripCollectFills.LightNewest(progressFills);
        if (m_CollectSpriteRenderer is not { } sprite)
        {
            button.Object.SetActive(false);
            return;
        }

        m_IsAnimated = true;
        sprite.Tint = Color.White;
        var fade = sprite.Fade(FADE_OUT_SECONDS, 0f);
        fade.OnComplete = _ =>
        {
            m_IsAnimated = false;
            if (previousState != CAN_COLLECT_STATE)
            {
                button.Object.SetActive(false);
            }
        };
        fade.Play();
    }

    protected override void OnStart() => StripCollectFills.SetAll(progressFills);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (m_CollectSpriteRenderer != null)
        {
            Engine.Tweens().StopAll(m_CollectSpriteRenderer);
        }
    }

    protected override void OnFirstTimer()
    {
        m_CollectButton?.Object.SetActive(true);
        m_CollectButton?.Enabled = false;
    }

    protected override void OnTimerShown()
    {
        if (!m_IsAnimated)
        {
            m_CollectButton?.Object.SetActive(false);
        }
    }
}
