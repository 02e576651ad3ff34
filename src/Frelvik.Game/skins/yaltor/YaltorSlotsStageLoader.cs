using System.Collections;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's stage transition: its clip plays forwards to close over the old stage, the app
/// root replaces the stage, and after two frames the same clip plays backwards to open over the new
/// one; then the loader destroys itself and runs <see cref="onLoadingAnimationComplete"/>.
/// </summary>
public sealed class YaltorSlotsStageLoader : Component, IStageLoader
{
    public string? openSound { get; set; }

    public string? closeSound { get; set; }

    public Action? onLoadingAnimationComplete { get; set; }

    public bool isAnimating { get; private set; }

    public YaltorStageLoaderClip? stageLoaderAnimation { get; set; }

    /// <summary>Replaces the stage; by default through the app root.</summary>
    public Action<string, StageOpenTriggerType, Action>? replaceStage { get; set; }

    public void LoadStage(string stageName, StageOpenTriggerType openTriggerType)
    {
        isAnimating = true;
        AnimateClose(() =>
        {
            isAnimating = false;
            var replace = replaceStage ?? DefaultReplace;
            replace(stageName, openTriggerType, EndLoading);
        });
    }

    /// <summary>The close: the close sound and the clip forwards from frame 0.</summary>
    public void AnimateClose(Action onCloseAnimationComplete)
    {
        Play(closeSound);
        if (stageLoaderAnimation == null)
        {
            onCloseAnimationComplete();
            return;
        }

        stageLoaderAnimation.Backwards = false;
        stageLoaderAnimation.Play(0, onCloseAnimationComplete);
    }

    /// <summary>The open: the open sound and the clip backwards from its last frame.</summary>
    public void AnimateOpen(Action onComplete)
    {
        Play(openSound);
        if (stageLoaderAnimation == null)
        {
            onComplete();
            return;
        }

        stageLoaderAnimation.Backwards = true;
        stageLoaderAnimation.Play(stageLoaderAnimation.LastFrame, onComplete);
    }

    /// <summary>The new stage is in place: after two frames the loader opens. Ignored while an animation runs.</summary>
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
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        AnimateOpen(() =>
        {
            isAnimating = false;
            Object.Root.Destroy();
            onLoadingAnimationComplete?.Invoke();
        });
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }

    private void DefaultReplace(string stageName, StageOpenTriggerType trigger, Action done)
    {
        if (AppEnvironmentHook.root is not { } root)
        {
            LogManager.sharedManager.LogError("YaltorSlotsStageLoader: no app root to open " + stageName);
            done();
            return;
        }

        root.ReplaceStageAsync(stageName, trigger, done);
    }
}
