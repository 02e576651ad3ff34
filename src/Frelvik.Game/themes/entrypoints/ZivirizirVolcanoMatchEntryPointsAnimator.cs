using System.Collections;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The volcano backdrop as the volcano machine's decoration: scatter and bonus wins make it erupt
/// with a small shake (its effects stop a second later), and the run's line wins are celebrated by
/// level (great, awesome, superb) with a small shake and a sign flying across the screen. The run's
/// total lasts until the next result without line wins, which also stops the volcano's effects.
/// The volcano's controller stands on the same object; without one it is logged at creation.
/// </summary>
public sealed class ZivirizirVolcanoMatchEntryPointsAnimator : Component, IEntryPointsAnimator
{
    /// <summary>How long an eruption or a shake plays before the effects are stopped.</summary>
    public const float EFFECT_TIME = 1f;

    private bool signPartsMissing;

    public SceneObject? m_WinScreenEntry { get; set; }

    public SceneObject? m_WinScreenFirstStopPoint { get; set; }

    public SceneObject? m_WinScreenSecondStopPoint { get; set; }

    public SceneObject? m_WinScreenFinishPoint { get; set; }

    public string? m_GreatSound { get; set; }

    public string? m_AwesomeSound { get; set; }

    public string? m_SuperbSound { get; set; }

    public string? m_GreatSprite { get; set; }

    public string? m_AwesomeSprite { get; set; }

    public string? m_SuperbSprite { get; set; }

    public VolcanoAnimationController? mAnimationController { get; private set; }

    public long totalLineWin { get; private set; }

    public bool wasGreatPlayed { get; private set; }

    public bool wasAwesomePlayed { get; private set; }

    public bool wasSuperbPlayed { get; private set; }

    public bool wasFrelvikPlayed { get; private set; }

    /// <summary>Always false: the volcano does not follow free spins.</summary>
    public bool ShouldAnimateOnScatterSpin
    {
        get => false;
        set { }
    }

    protected override void OnCreated()
    {
        mAnimationController = Object.Get<VolcanoAnimationController>();
        if (mAnimationController is null)
        {
            EntryPointsContent.Missing(this, "the VolcanoAnimationController on its object", "the volcano does not erupt or shake");
        }

        if (m_WinScreenEntry is null || m_WinScreenFirstStopPoint is null || m_WinScreenSecondStopPoint is null || m_WinScreenFinishPoint is null)
        {
            signPartsMissing = true;
            EntryPointsContent.Missing(this, "the win sign (m_WinScreenEntry and its three way points)", "win levels fly no sign");
        }
    }

    public void runScatterWinAnimation() => Start(runScatterCoroutine());

    public void runBonusWinAnimation() => Start(runBonusCoroutine());

    public IEnumerator runScatterCoroutine() => Effect(VolcanoAnimationType.ERUPTION, VolcanoAnimationType.SHAKE_SMALL);

    public IEnumerator runBonusCoroutine() => Effect(VolcanoAnimationType.ERUPTION, VolcanoAnimationType.SHAKE_SMALL);

    public IEnumerator runSmallShakeCoroutine() => Effect(VolcanoAnimationType.SHAKE_SMALL);

    public IEnumerator runBigShakeCoroutine() => Effect(VolcanoAnimationType.SHAKE_BIG);

    public IEnumerator runBigWingCoroutine() => Effect(VolcanoAnimationType.ERUPTION);

    public void runWinLinesAnimation(ISpinResult spinResult)
    {
        if (spinResult is null)
        {
            return;
        }

        totalLineWin += spinResult.lineWinAmount;
        var level = WinLevels.Volcano(WinLevels.Ratio(totalLineWin, spinResult.bet));
        var (played, sprite, sound) = level switch
        {
            WinLevel.Great => (wasGreatPlayed, m_GreatSprite, m_GreatSound),
            WinLevel.Awesome => (wasAwesomePlayed, m_AwesomeSprite, m_AwesomeSound),
            WinLevel.Superb => (wasSuperbPlayed, m_SuperbSprite, m_SuperbSound),
            _ => (true, null, null),
        };
        if (played)
        {
            return;
        }

        wasGreatPlayed |= level == WinLevel.Great;
        wasAwesomePlayed |= level == WinLevel.Awesome;
        wasSuperbPlayed |= level == WinLevel.Superb;
        Start(runSmallShakeCoroutine());
        Start(runWinScreenAnimation(sprite, sound));
    }

    /// <summary>Flies a copy of the sign with the level's sprite across the screen, plays the level's sound and removes the copy when it has arrived.</summary>
    public IEnumerator runWinScreenAnimation(string? sprite, string? clip)
    {
        if (signPartsMissing || m_WinScreenEntry is not { IsAlive: true } entry || m_WinScreenFirstStopPoint is null || m_WinScreenSecondStopPoint is null || m_WinScreenFinishPoint is null)
        {
            yield break;
        }

        var sign = WinSignFlight.Clone(entry, sprite);
        var chain = WinSignFlight.Chain(sign, m_WinScreenFirstStopPoint.Position, m_WinScreenSecondStopPoint.Position, m_WinScreenFinishPoint.Position);
        var arrived = false;
        chain.OnComplete = _ => arrived = true;
        Engine.Tweens().Play(chain);
        if (EntryPointsContent.Sound(this, clip) is { } sound)
        {
            SoundManager.instance?.playEffectFromClipAndDestroySourceOnEnd(sound, 1f);
        }

        while (!arrived && chain.State != MotionState.Destroyed)
        {
            yield return null;
        }

        sign.Destroy();
    }

    public void resetEntryPointsData()
    {
        totalLineWin = 0;
        mAnimationController?.play(VolcanoAnimationType.NONE);
        wasGreatPlayed = wasAwesomePlayed = wasSuperbPlayed = wasFrelvikPlayed = false;
    }

    public void runJackpotWinAnimation()
    {
    }

    public void runScatterSpinAnimation()
    {
    }

    public void onWinCoroutineStart()
    {
    }

    public void beforeAllLinesShow()
    {
    }

    public void runBigWinAnimation(BigWin win)
    {
    }

    // The animations at once, then the effects stopped a second later.
    private IEnumerator Effect(params VolcanoAnimationType[] types)
    {
        foreach (var type in types)
        {
            mAnimationController?.play(type);
        }

        yield return Wait.Seconds(EFFECT_TIME);
        mAnimationController?.play(VolcanoAnimationType.NONE);
    }

    private void Start(IEnumerator routine)
    {
        if (IsAlive)
        {
            StartRoutine(routine);
        }
    }
}
