using System.Collections;
using System.Numerics;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.App.Content;

/// <summary>
/// The transition that covers a stage switch: the background fades in over the old stage, the app
/// root replaces the stage underneath, the loader waits for the new stage to settle, then fades
/// out, destroys itself and raises <see cref="onLoadingAnimationComplete"/>. With the build's intro
/// animation off nothing animates and the wait is two frames.
/// </summary>
public sealed partial class FVStageLoader : Component, IStageLoader
{
    /// <summary>Seconds of the uncovering fade; the lobby's and the machine's intro animations use the same.</summary>
    public const float transitionDuration = StageIntroTimings.transitionDuration;

    /// <summary>Seconds the new stage's bars take to slide in once uncovered.</summary>
    public const float stageEnterUiSlideDuration = StageIntroTimings.stageEnterUiSlideDuration;

    /// <summary>Frame ends waited before uncovering, so the new stage has laid itself out.</summary>
    public const int framesToWaitBeforeActualTransition = StageIntroTimings.framesToWaitBeforeActualTransition;

    public const int FRAMES_TO_WAIT_WITHOUT_ANIMATION = 2;

    public ShapeView? darkLayer { get; set; }

    /// <summary>The full-screen picture that covers the switch.</summary>
    public ShapeView? backgroundSprite { get; set; }

    /// <summary>What shows the switch under way (the bouncing dots); hidden once the new stage is uncovered.</summary>
    public SceneObject? loadingProgress { get; set; }

    public Action? onLoadingAnimationComplete { get; set; }

    public bool isAnimating { get; private set; }

    private static bool Animated => GameConfig.data?.STAGE_INTRO_ANIMATION_CONFIG.IsStageIntroAnimationEnabled == true;

    public void LoadStage(string stageName, StageOpenTriggerType openTriggerType)
    {
        isAnimating = true;
        AnimateClose(() =>
        {
            isAnimating = false;
            if (AppEnvironmentHook.root is not { } root)
            {
                LogManager.sharedManager.LogError("FVStageLoader: no app root to open " + stageName);
                EndLoading();
                return;
            }

            root.ReplaceStageAsync(stageName, openTriggerType, EndLoading);
        });
    }

    /// <summary>The new stage is in place: settle, then uncover. Ignored while an animation runs.</summary>
    public void EndLoading()
    {
        if (isAnimating || !Object.IsAlive)
        {
            return;
        }

        isAnimating = true;
        StartRoutine(EndLoadingRoutine());
    }

    private IEnumerator EndLoadingRoutine()
    {
        var frames = Animated ? framesToWaitBeforeActualTransition : FRAMES_TO_WAIT_WITHOUT_ANIMATION;
        for (var i = 0; i < frames; i++)
        {
            yield return Wait.EndOfFrame;
        }

        LogManager.sharedManager.Log("FVStageLoader - EndLoadingRoutine - finished waiting, calling AnimateOpen");
        loadingProgress?.SetActive(false);
        AnimateOpen(() =>
        {
            isAnimating = false;
            Object.Destroy();
            onLoadingAnimationComplete?.Invoke();
        });
    }

    private void AnimateClose(Action complete)
    {
        if (!Animated || backgroundSprite == null)
        {
            complete();
            return;
        }

        var target = backgroundSprite.Object;
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(scale.X * 1.1f, scale.Y * 1.1f, scale.Z);
        // The backdrop keeps its own colour; only its alpha animates.
        backgroundSprite.Color = backgroundSprite.Color.WithAlpha(0f);
        new Tween(backgroundSprite, 0.25f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(1f)).Play();
        var grow = new Tween(target, 0.7f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(scale));
        grow.OnComplete = _ => complete();
        grow.Play();
    }

    private void AnimateOpen(Action complete)
    {
        if (!Animated || backgroundSprite == null)
        {
            complete();
            return;
        }

        var target = backgroundSprite.Object;
        var scale = target.LocalScale;
        new Tween(target, transitionDuration) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(scale.X * 1.05f, scale.Y * 1.05f, scale.Z))).Play();
        var fade = new Tween(backgroundSprite, transitionDuration) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f));
        fade.OnComplete = _ => complete();
        fade.Play();
    }
}
