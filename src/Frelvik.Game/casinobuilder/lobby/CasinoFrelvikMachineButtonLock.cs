using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The hint a locked mini lobby machine shows when pressed: its lock text fades in over the dimmed
/// picture for a second and fades out again, 1.2 s in all. A press during the hint snaps the running
/// one to its end and starts it again. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMachineButtonLock : Component
{
    public const float FADE_SECONDS = 0.2f;

    /// <summary>When the fade-out begins, from the start of the hint.</summary>
    public const float HOLD_SECONDS = 1f;

    /// <summary>The picture's alpha while the hint shows.</summary>
    public const float DIMMED_ALPHA = 0.5f;

    /// <summary>The picture dimmed while the hint shows.</summary>
    public SpriteView? spriteToFade { get; set; }

    /// <summary>The lock text (its wording is the template's).</summary>
    public TextLabel? textMesh { get; set; }

    /// <summary>The hint running now, or none.</summary>
    public TweenFlow? tweenFlow { get; private set; }

    /// <summary>Shows the hint; one already running is completed first.</summary>
    public void ShowLockPopup()
    {
        tweenFlow?.CompleteNow();
        var flow = new TweenFlow();
        if (textMesh != null)
        {
            flow.Insert(0f, textMesh.Fade(FADE_SECONDS, 1f));
            flow.Insert(HOLD_SECONDS, textMesh.Fade(FADE_SECONDS, 0f));
        }

        if (spriteToFade != null)
        {
            flow.Insert(0f, spriteToFade.Fade(FADE_SECONDS, DIMMED_ALPHA));
            flow.Insert(HOLD_SECONDS, spriteToFade.Fade(FADE_SECONDS, 1f));
        }

        flow.OnComplete = done =>
        {
            if (ReferenceEquals(tweenFlow, done))
            {
                tweenFlow = null;
            }
        };
        tweenFlow = flow;
        flow.Play();
    }

    protected override void OnCreated()
    {
        if (textMesh != null)
        {
            textMesh.Tint = Color.White.WithAlpha(0f);
        }
    }

    protected override void OnDestroyed()
    {
        tweenFlow?.Destroy();
        tweenFlow = null;
    }
}
