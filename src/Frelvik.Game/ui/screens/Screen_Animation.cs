using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Screens;

public sealed partial class Screen
{
    /// <summary>Closes with no completion action.</summary>
    public void Close() => Close(static () => { });

    /// <summary>
    /// Closes once: the close sound, then the slide-out (with the fade layer fading), the fade-out
    /// (destroyed 0.5 s after the fade time) or nothing; then <paramref name="onAnimationComplete"/>,
    /// <see cref="onClose"/> and the object's destruction. Later calls do nothing.
    /// </summary>
    public void Close(Action onAnimationComplete)
    {
        ArgumentNullException.ThrowIfNull(onAnimationComplete);
        if (isClosing)
        {
            return;
        }

        PlaySound(onCloseSound, m_onCloseSoundDelay);
        isClosing = true;
        if (slidesOut)
        {
            if (fadeLayer != null)
            {
                Fade(fadeLayer, fadeDuration, 0f);
            }

            new Tween(objectToAnimate ?? Object, 0.5f)
            {
                Ease = slideOutEase,
                UseUnscaledTime = true,
                OnComplete = _ =>
                {
                    Finish(onAnimationComplete);
                    onFinishSlideOut?.Invoke();
                },
            }.Add(new LocalPositionProperty(slideOutMovement, isRelative: true)).Play();
        }
        else if (fadesOut)
        {
            Tools.fadeOutRecursively(Object, timeToFade, 0f);
            StartRoutine(Tools.waitRoutine(timeToFade + 0.5f, () => Finish(onAnimationComplete)));
        }
        else
        {
            Finish(onAnimationComplete);
        }
    }

    protected override void OnStart()
    {
        UnloadUnusedAssets();
        PlaySound(onOpenSound, m_onOpenSoundDelay);
        isClosing = false;
        objectToAnimate ??= Object;
        if (fadeLayer != null && fadeDuration != 0)
        {
            GoKitExtensions.SetTransparancy(fadeLayer, 0f);
            Fade(fadeLayer, fadeDuration, fadeAmount);
        }

        if (slidesIn)
        {
            var moved = objectToAnimate;
            moved.Position -= slideInMovement;
            new Tween(moved, 0.5f) { Ease = Ease.ExpoOut, UseUnscaledTime = true, OnComplete = _ => onFinishSlideIn?.Invoke() }
                .Add(new LocalPositionProperty(slideInMovement, isRelative: true)).Play();
        }

        if (fadeIn)
        {
            Tools.SetAlphaRecursively(Object, 0f);
            Tools.fadeOutRecursively(objectsToFadeIn, fadeDuration, fadeAmount);
        }

        if (scalesIn)
        {
            scaleInTween = new Tween(objectToAnimate, scaleTime) { Ease = Ease.ExpoIn, UseUnscaledTime = true }.Add(new ScaleProperty(Object.LocalScale));
            scaleInTween.Play();
            objectToAnimate.LocalScale = new Vector3(0.2f, 0.2f, 0f);
        }

        // A build whose view follows the aspect ratio zooms the main camera; screens keep their size on the window.
        if (GameConfig.data?.TRAIL_CONFIGURATION.IsDynamicViewAccordingAspectRatio == true && Engine.MainCamera is { Zoom: > 0f } camera)
        {
            Object.LocalScale /= camera.Zoom;
        }

        ScreenManager.sharedManager.pushScreen(this);
    }

    // Screen animations run in real time, so screens open and close while the game is paused.
    private static void Fade(Renderable target, float duration, float newAlpha)
    {
        var fade = target.Fade(duration, newAlpha, Ease.SineIn);
        fade.UseUnscaledTime = true;
        fade.Play();
    }

    private void Finish(Action onAnimationComplete)
    {
        onAnimationComplete();
        CallOnClose();
        Object.Destroy();
    }
}
