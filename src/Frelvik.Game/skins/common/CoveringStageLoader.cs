using System.Collections;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A stage transition that covers the old stage, has the app root replace it and, two frames after
/// the new one is in place, uncovers it; then the loader destroys itself and raises
/// <see cref="onLoadingAnimationComplete"/> once. How it covers and uncovers is the skin's
/// (Vaskor's vault doors, the older lobby's curtain, Yaltor's clip). Loop thread only.
/// </summary>
public abstract class CoveringStageLoader : Component, IStageLoader
{
    public Action? onLoadingAnimationComplete { get; set; }

    public bool isAnimating { get; private set; }

    /// <summary>Replaces the stage; by default through the app root.</summary>
    public Action<string, StageOpenTriggerType, Action>? replaceStage { get; set; }

    public void LoadStage(string stageName, StageOpenTriggerType openTriggerType)
    {
        isAnimating = true;
        Cover(() =>
        {
            isAnimating = false;
            (replaceStage ?? DefaultReplace)(stageName, openTriggerType, EndLoading);
        });
    }

    /// <summary>The new stage is in place: after two frames the loader uncovers it. Ignored while it animates.</summary>
    public void EndLoading()
    {
        if (isAnimating || !IsAlive)
        {
            return;
        }

        isAnimating = true;
        StartRoutine(EndLoadingRoutine());
    }

    /// <summary>Covers the old stage, then runs <paramref name="covered"/>.</summary>
    protected abstract void Cover(Action covered);

    /// <summary>Uncovers the new stage, then runs <paramref name="uncovered"/>.</summary>
    protected abstract void Uncover(Action uncovered);

    private IEnumerator EndLoadingRoutine()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Uncover(() =>
        {
            isAnimating = false;
            var done = onLoadingAnimationComplete;
            onLoadingAnimationComplete = null;
            Object.Root.Destroy();
            done?.Invoke();
        });
    }

    private void DefaultReplace(string stageName, StageOpenTriggerType trigger, Action done)
    {
        if (AppEnvironmentHook.root is not { } root)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no app root to open " + stageName);
            done();
            return;
        }

        root.ReplaceStageAsync(stageName, trigger, done);
    }
}
