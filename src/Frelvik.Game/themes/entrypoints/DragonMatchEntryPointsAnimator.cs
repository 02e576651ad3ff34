using System.Numerics;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The dragon of the dragon-match machine as the frame's decoration: it breathes fire on scatter,
/// bonus and jackpot wins, flaps its wings on the first free spin after a reset, and celebrates the
/// run's line wins by level (great, awesome, superb, frelvik) with a head nod or fire, a roar and a
/// sign flying across the screen. The run's total and its celebrated levels last until the next
/// result without line wins. The skeleton is the one on this object, else that of the match
/// feature's "Dragon" (looked up when first needed); a missing one is logged once and the
/// celebrations go on without it.
/// </summary>
public sealed class DragonMatchEntryPointsAnimator : Component, IEntryPointsAnimator
{
    public const string IDLE = "Idle";
    public const string FIRE_SHORT_MIDDLE = "fire_short_middle";
    public const string WINGS_FLAP_DOUBLE = "wings_flap_double";
    public const string HEAD_NODE_UP = "head_node_up";
    public const string HEAD_NODE_DOWN = "head_node_down";

    /// <summary>How long a flown sign stays before it is destroyed.</summary>
    public const float SIGN_LIFETIME = 2f;

    private bool dragonLookedUp;
    private bool signPartsMissing;

    public SkeletonAnimation? dragonAnimationScript { get; private set; }

    public string? wingFlapSound { get; set; }

    public string? fireBreathSound { get; set; }

    public string? soundRoarOne { get; set; }

    public string? soundRoarTwo { get; set; }

    public string? greatSound { get; set; }

    public string? awesomeSound { get; set; }

    public string? superbSound { get; set; }

    public string? frelvikSound { get; set; }

    public string? greatSprite { get; set; }

    public string? awesomeSprite { get; set; }

    public string? superbSprite { get; set; }

    public string? frelvikSprite { get; set; }

    public SceneObject? winScreenEntry { get; set; }

    public SceneObject? winScreenFirstStopPoint { get; set; }

    public SceneObject? winScreenSecondStopPoint { get; set; }

    public SceneObject? winScreenFinishPoint { get; set; }

    public bool shouldAnimateOnScatterSpin { get; set; } = true;

    public Vector3 finishWinScreenPos { get; private set; }

    public long totalLineWin { get; private set; }

    public bool wasGreatPlayed { get; private set; }

    public bool wasAwesomePlayed { get; private set; }

    public bool wasSuperbPlayed { get; private set; }

    public bool wasFrelvikPlayed { get; private set; }

    public bool ShouldAnimateOnScatterSpin
    {
        get => shouldAnimateOnScatterSpin;
        set => shouldAnimateOnScatterSpin = value;
    }

    protected override void OnCreated()
    {
        dragonAnimationScript = Object.Get<SkeletonAnimation>();
        dragonLookedUp = dragonAnimationScript is not null;
        if (winScreenEntry is null || winScreenFirstStopPoint is null || winScreenSecondStopPoint is null || winScreenFinishPoint is null)
        {
            signPartsMissing = true;
            EntryPointsContent.Missing(this, "the win sign (winScreenEntry and its three way points)", "win levels fly no sign");
        }
        else
        {
            finishWinScreenPos = winScreenFinishPoint.Position;
        }

        PlaySound(wingFlapSound);
    }

    public void runScatterWinAnimation() => runSpecialSymbolWin();

    public void runBonusWinAnimation() => runSpecialSymbolWin();

    public void runJackpotWinAnimation() => runSpecialSymbolWin();

    /// <summary>The fire breath: "fire_short_middle" once, then idle, with the breath's sound.</summary>
    public void runSpecialSymbolWin()
    {
        PlayOnce(FIRE_SHORT_MIDDLE);
        PlaySound(fireBreathSound);
    }

    public void runScatterSpinAnimation()
    {
        if (!shouldAnimateOnScatterSpin)
        {
            return;
        }

        shouldAnimateOnScatterSpin = false;
        PlayOnce(WINGS_FLAP_DOUBLE);
        PlaySound(wingFlapSound);
    }

    public void runWinLinesAnimation(ISpinResult spinResult)
    {
        if (spinResult is null)
        {
            return;
        }

        totalLineWin += spinResult.lineWinAmount;
        var level = WinLevels.Dragon(WinLevels.Ratio(totalLineWin, spinResult.bet));
        if (level == WinLevel.None || WasPlayed(level))
        {
            return;
        }

        var (animation, roar, sprite, sound) = level switch
        {
            WinLevel.Great => (HEAD_NODE_UP, soundRoarOne, greatSprite, greatSound),
            WinLevel.Awesome => (HEAD_NODE_UP, soundRoarTwo, awesomeSprite, awesomeSound),
            WinLevel.Superb => (HEAD_NODE_DOWN, soundRoarOne, superbSprite, superbSound),
            _ => (FIRE_SHORT_MIDDLE, fireBreathSound, frelvikSprite, frelvikSound),
        };
        PlayOnce(animation);
        PlayClip(roar);
        MarkPlayed(level);
        runWinScreenAnimation(sprite, sound);
    }

    /// <summary>Flies a copy of the sign with the level's sprite across the screen and plays the level's sound; the copy goes 2 s later.</summary>
    public void runWinScreenAnimation(string? sprite, string? clipToPlay)
    {
        if (signPartsMissing || winScreenEntry is not { IsAlive: true } entry || winScreenFirstStopPoint is null || winScreenSecondStopPoint is null)
        {
            return;
        }

        var sign = WinSignFlight.Clone(entry, sprite);
        Engine.Tweens().Play(WinSignFlight.Chain(sign, winScreenFirstStopPoint.Position, winScreenSecondStopPoint.Position, finishWinScreenPos));
        PlayClip(clipToPlay);
        sign.Destroy(SIGN_LIFETIME);
    }

    public void resetEntryPointsData()
    {
        wasGreatPlayed = wasAwesomePlayed = wasSuperbPlayed = wasFrelvikPlayed = false;
        shouldAnimateOnScatterSpin = true;
        totalLineWin = 0;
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

    private bool WasPlayed(WinLevel level) => level switch
    {
        WinLevel.Great => wasGreatPlayed,
        WinLevel.Awesome => wasAwesomePlayed,
        WinLevel.Superb => wasSuperbPlayed,
        _ => wasFrelvikPlayed,
    };

    private void MarkPlayed(WinLevel level)
    {
        switch (level)
        {
            case WinLevel.Great:
                wasGreatPlayed = true;
                break;
            case WinLevel.Awesome:
                wasAwesomePlayed = true;
                break;
            case WinLevel.Superb:
                wasSuperbPlayed = true;
                break;
            default:
                wasFrelvikPlayed = true;
                break;
        }
    }

    // The animation once on track 0, idle looping after it.
    private void PlayOnce(string animation)
    {
        if (Dragon() is { } skeleton)
        {
            skeleton.SetAnimation(animation, false);
            skeleton.AddAnimation(IDLE, true);
        }
    }

    private SkeletonAnimation? Dragon()
    {
        if (dragonAnimationScript is { IsAlive: true })
        {
            return dragonAnimationScript;
        }

        dragonAnimationScript = Engine.Find(DragonMatchSideExperienceAnimationRunner.DRAGON, includeInactive: true)?.Get<SkeletonAnimation>();
        if (dragonAnimationScript is null && !dragonLookedUp)
        {
            EntryPointsContent.Missing(this, $"the dragon's skeleton (\"{DragonMatchSideExperienceAnimationRunner.DRAGON}\")", "the dragon does not move");
        }

        dragonLookedUp = true;
        return dragonAnimationScript;
    }

    private void PlaySound(string? name)
    {
        if (EntryPointsContent.Sound(this, name) is { } clip)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    private void PlayClip(string? name)
    {
        if (EntryPointsContent.Sound(this, name) is { } clip)
        {
            SoundManager.instance?.playEffectFromClipAndDestroySourceOnEnd(clip, 1f);
        }
    }
}
