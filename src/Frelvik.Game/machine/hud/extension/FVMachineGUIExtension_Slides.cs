using System.Collections;
using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>The bars' slides: away for a full-screen moment, and back to where the slide-out found them.</summary>
public sealed partial class FVMachineGUIExtension
{
    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        OriginalTopBarPosition = topBarContainer?.LocalPosition ?? OriginalTopBarPosition;
        OriginalBottomBarPosition = bottomBarContainer?.LocalPosition ?? OriginalBottomBarPosition;
        var top = OriginalTopBarPosition + new Vector3(0f, TOP_BAR_SLIDE, 0f);
        var bottom = OriginalBottomBarPosition - new Vector3(0f, BOTTOM_BAR_SLIDE, 0f);
        return Slide(top, bottom, slideDuration, delayAnimation, onComplete);
    }

    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) =>
        Slide(OriginalTopBarPosition, OriginalBottomBarPosition, slideDuration, delayAnimation, onComplete);

    // The caller's action runs as the slide starts; the routine ends with the slide.
    private IEnumerator Slide(Vector3 top, Vector3 bottom, float slideDuration, float delayAnimation, Action? onComplete)
    {
        var done = false;
        var flow = SlideFlow(top, bottom, slideDuration, delayAnimation);
        flow.OnComplete = _ => done = true;
        flow.Play();
        onComplete?.Invoke();
        while (!done && Object.IsAlive)
        {
            yield return null;
        }
    }

    // The top bar moves at the delay; the bottom bar a little later and a little quicker.
    private TweenFlow SlideFlow(Vector3 top, Vector3 bottom, float duration, float delay)
    {
        var flow = new TweenFlow();
        if (topBarContainer is { } topBar)
        {
            flow.Insert(delay, new Tween(topBar, duration) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(top)));
        }

        if (bottomBarContainer is { } bottomBar)
        {
            flow.Insert(delay + BOTTOM_BAR_LAG, new Tween(bottomBar, duration * BOTTOM_BAR_TIME_SHARE) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(bottom)));
        }

        return flow;
    }
}
