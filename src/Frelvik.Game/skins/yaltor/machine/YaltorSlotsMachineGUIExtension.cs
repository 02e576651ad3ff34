using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor skin's HUD effects, a component on the HUD object beside <see cref="MachineGUI"/>:
/// coin and premium-coin flights from an object into the balance (always 10 coins over 2 s, the
/// shown balance counting up meanwhile), the bars' slides, and the wait for the machine's intro,
/// which the first slide-in marks done. Flights from a position and the wand flight have no look in
/// this skin: they call their completion at once. Nothing here credits the player. Loop thread only.
/// </summary>
public sealed class YaltorSlotsMachineGUIExtension : Component, IGUIExtension
{
    public const float SHOOT_SECONDS = 2f;
    public const int SHOOT_COINS = 10;
    public const float SHOOT_DEPTH = 4f;
    public const float BALANCE_RETURN_SECONDS = 3f;
    public const float TOP_BAR_SLIDE = 150f;
    public const float BOTTOM_BAR_SLIDE = -200f;
    public const float BOTTOM_BAR_LAG = 0.15f;
    public const float BOTTOM_BAR_TIME_SHARE = 0.85f;

    public SceneObject? topBarContainer { get; set; }

    public SceneObject? bottomBarContainer { get; set; }

    public Vector3 OriginalTopBarPosition { get; private set; }

    public Vector3 OriginalBottomBarPosition { get; private set; }

    public bool didFinishLoadingMachineGUI { get; private set; }

    /// <summary>Set by the first slide-in of the bars (this skin has no intro of its own).</summary>
    public bool didCompleteMachineIntroAnimation { get; set; }

    private static StageIntroAnimationConfig? IntroConfig => GameConfig.data?.STAGE_INTRO_ANIMATION_CONFIG;

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        Shoot(coinAmount, source, onComplete, premium: false);

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) => Done(onComplete);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete) =>
        Shoot(premiumCoinsAmount, source, onComplete, premium: true);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) => Done(onComplete);

    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType)
    {
        yield break;
    }

    /// <summary>Records where the bars rest, then slides them out; <paramref name="onComplete"/> runs as the slide starts.</summary>
    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        OriginalTopBarPosition = topBarContainer?.LocalPosition ?? Vector3.Zero;
        OriginalBottomBarPosition = bottomBarContainer?.LocalPosition ?? Vector3.Zero;
        return Slide(OriginalTopBarPosition + new Vector3(0f, TOP_BAR_SLIDE, 0f), OriginalBottomBarPosition + new Vector3(0f, BOTTOM_BAR_SLIDE, 0f), slideDuration, delayAnimation, onComplete, marksIntro: false);
    }

    /// <summary>Slides the bars back to where the last slide-out found them; the first one marks the machine intro done when it ends.</summary>
    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) =>
        Slide(OriginalTopBarPosition, OriginalBottomBarPosition, slideDuration, delayAnimation, onComplete, marksIntro: true);

    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay)
    {
        if (didFinishLoadingMachineGUI)
        {
            yield break;
        }

        var config = IntroConfig;
        if (config is { IsStageIntroAnimationEnabled: true, HasMachineIntroAnimation: true })
        {
            while (!didCompleteMachineIntroAnimation && Object.IsAlive)
            {
                yield return null;
            }

            yield return Delay(appendDelay);
        }
        else if (config is { IsStageIntroAnimationEnabled: true })
        {
            for (var i = 0; i < StageIntroTimings.framesToWaitBeforeActualTransition; i++)
            {
                yield return Wait.EndOfFrame;
            }

            yield return Delay(appendDelay);
        }

        didFinishLoadingMachineGUI = true;
    }

    protected override void OnCreated()
    {
        OriginalTopBarPosition = topBarContainer?.LocalPosition ?? Vector3.Zero;
        OriginalBottomBarPosition = bottomBarContainer?.LocalPosition ?? Vector3.Zero;
    }

    private static IEnumerator Done(Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    private static IEnumerator Delay(float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    private IEnumerator Shoot(long amount, SceneObject source, Action? onComplete, bool premium)
    {
        var gui = Object.Get<MachineGUI>();
        var label = premium ? gui?.premiumBalanceLabelObject : gui?.balanceLabelObject;
        var group = label?.Parent;
        var rest = group?.Position ?? Vector3.Zero;
        var from = source?.Position ?? Object.Position;
        if (group != null)
        {
            group.Position = new Vector3(rest.X, rest.Y, from.Z);
        }

        var start = from - new Vector3(0f, 0f, SHOOT_DEPTH);
        if (premium)
        {
            gui?.shootPremiumCoinsAnimationFromPosition(start, SHOOT_SECONDS, SHOOT_COINS);
            gui?.addToDisplayedPremiumBalance(amount, SHOOT_SECONDS);
        }
        else
        {
            gui?.shootCoinsAnimationFromPosition(start, SHOOT_SECONDS, SHOOT_COINS);
            gui?.addToDisplayedBalance(amount, SHOOT_SECONDS);
        }

        yield return Wait.Seconds(BALANCE_RETURN_SECONDS);
        if (group is { IsAlive: true })
        {
            group.Position = rest;
        }

        onComplete?.Invoke();
    }

    private IEnumerator Slide(Vector3 top, Vector3 bottom, float duration, float delay, Action? onComplete, bool marksIntro)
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

        var done = false;
        flow.OnComplete = _ => done = true;
        flow.Play();
        onComplete?.Invoke();
        while (!done && Object.IsAlive)
        {
            yield return null;
        }

        if (marksIntro)
        {
            didCompleteMachineIntroAnimation = true;
        }
    }
}
