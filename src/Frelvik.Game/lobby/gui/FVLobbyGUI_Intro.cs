using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The intro: once the stage loader's transition frames have passed, the top bar drops in and the
/// bottom bar rises in when the build asks for a lobby intro. The lobby's screens queue and the
/// first-time experiences wait for it before they show anything.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const float INTRO_SLIDE_SECONDS = 0.7f;
    public const float TOP_BAR_SLIDE = 150f;
    public const float BOTTOM_BAR_SLIDE = 200f;
    public const float BOTTOM_BAR_LAG = 0.15f;
    public const float BOTTOM_BAR_TIME_SHARE = 0.9f;

    /// <summary>The top bar, which drops in.</summary>
    public SceneObject? topBarContainer { get; set; }

    /// <summary>The bottom bar's plate, which rises in.</summary>
    public SceneObject? bottomBarBackgroundSprite { get; set; }

    /// <summary>The bottom bar's buttons, which rise in to their container's origin.</summary>
    public SceneObject? bottomBarMenuItems { get; set; }

    /// <summary>The bars' slide-in has ended.</summary>
    public bool didCompleteLobbyIntroAnimation { get; private set; }

    /// <summary>The wait for the intro has ended once; later waits end at once.</summary>
    public bool didFinishLoadingLobbyGUI { get; private set; }

    /// <summary>True once the bars are in place: the slide-in has ended, or the build has none and its frames have passed.</summary>
    public bool isLobbyIntroAnimationFinished => didCompleteLobbyIntroAnimation || introSkipped;

    private bool introSkipped;

    private static StageIntroAnimationConfig? IntroConfig => GameConfig.data?.STAGE_INTRO_ANIMATION_CONFIG;

    /// <summary>A step-wise routine that ends once the intro is over and <paramref name="appendDelay"/> seconds more have passed; every later wait ends at once.</summary>
    public IEnumerator WaitForLobbyIntroAnimationRoutine(float appendDelay)
    {
        if (didFinishLoadingLobbyGUI)
        {
            yield break;
        }

        var config = IntroConfig;
        if (config is { IsStageIntroAnimationEnabled: true, HasLobbyIntroAnimation: true })
        {
            while (!isLobbyIntroAnimationFinished && IsAlive)
            {
                yield return null;
            }

            yield return Delay(appendDelay);
        }
        else if (config is { IsStageIntroAnimationEnabled: true })
        {
            yield return FrameEnds(StageIntroTimings.framesToWaitBeforeActualTransition);
            yield return Delay(appendDelay);
        }

        didFinishLoadingLobbyGUI = true;
    }

    /// <summary>The stage opens at once; the lobby goes on in <paramref name="onComplete"/>.</summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    /// <summary>A locked stage shows its lock on the tile itself; nothing more plays.</summary>
    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    /// <summary>Puts the bars out of sight and slides them in: the top bar over <paramref name="slideDuration"/> after <paramref name="delay"/>, the bottom bar a little later and quicker.</summary>
    public void SlideInLobbyUIMenus(float slideDuration, float delay, Action? onComplete)
    {
        var flow = new TweenFlow();
        if (bottomBarMenuItems != null)
        {
            bottomBarMenuItems.LocalPosition = new Vector3(0f, -BOTTOM_BAR_SLIDE, 0f);
            flow.Insert(delay + BOTTOM_BAR_LAG, Slide(bottomBarMenuItems, Vector3.Zero, BOTTOM_BAR_TIME_SHARE * slideDuration));
        }

        if (bottomBarBackgroundSprite != null)
        {
            var rest = bottomBarBackgroundSprite.LocalPosition;
            bottomBarBackgroundSprite.LocalPosition = rest - new Vector3(0f, BOTTOM_BAR_SLIDE, 0f);
            flow.Insert(delay + BOTTOM_BAR_LAG, Slide(bottomBarBackgroundSprite, rest, BOTTOM_BAR_TIME_SHARE * slideDuration));
        }

        if (topBarContainer != null)
        {
            var rest = topBarContainer.LocalPosition;
            topBarContainer.LocalPosition = rest + new Vector3(0f, TOP_BAR_SLIDE, 0f);
            flow.Insert(delay, Slide(topBarContainer, rest, slideDuration));
        }

        // A flow with nothing in it still ends on its next step, so the intro never hangs.
        flow.Insert(0f, new Tween(Object, delay + BOTTOM_BAR_LAG + (BOTTOM_BAR_TIME_SHARE * slideDuration)));
        flow.OnComplete = _ =>
        {
            didCompleteLobbyIntroAnimation = true;
            onComplete?.Invoke();
        };
        introTween = flow.Play();
    }

    private static Tween Slide(SceneObject target, Vector3 to, float seconds) =>
        new Tween(target, seconds) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(to));

    private IEnumerator IntroRoutine()
    {
        yield return FrameEnds(StageIntroTimings.framesToWaitBeforeActualTransition);
        if (IntroConfig is not { HasLobbyIntroAnimation: true })
        {
            introSkipped = true;
            yield break;
        }

        SlideInLobbyUIMenus(INTRO_SLIDE_SECONDS, StageIntroTimings.transitionDuration - 0.05f, null);
    }

    private static IEnumerator FrameEnds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.EndOfFrame;
        }
    }

    private static IEnumerator Delay(float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }
    }
}
