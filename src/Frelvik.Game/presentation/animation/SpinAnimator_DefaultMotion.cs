using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Animation;

public sealed partial class SpinAnimator
{
    /// <summary>The material colour the blur look is handed to while a reel scrolls; the machine's sprite material decides what it does.</summary>
    public const string MOTION_BLUR_COLOR_PROPERTY = "_MotionBlur";

    /// <summary>The world units of the classic stop's shake.</summary>
    public const float k_CLASSIC_SHAKE_MAGNITUDE = 5f;

    /// <summary>Seconds of the classic stop's shake.</summary>
    public const float k_CLASSIC_SHAKE_DURATION = 0.2f;

    // The shake's return move is fixed, whatever the machine's shake settings say.
    private const float k_SHAKE_UP_DURATION = 0.05f;
    private const float k_SHAKE_UP_SYMBOL_LENGTH = 0.02f;

    private static readonly Color BlurOn = new(0f, 0.5f, 1f, 1f);
    private static readonly Color BlurOff = new(0f, 0f, 1f, 1f);
    private static readonly Vector3 BlurScale = new(1f, 1.5f, 1f);

    // One motion per reel: the scrolling chain, then the stop chain in the same frame it ends,
    // so that the landing falls exactly P(r) - 1 symbol lengths of scrolling after the start.
    private void startReelMovement(int reelIndex, Reel reel, int populated)
    {
        var h = reelSystem!.symbolHeightUnscaled;
        var t = n_TimeToCoverSingleSymbolLengthInContinuousMovement;
        var scrollRows = populated - machineDimensions!.numOfRows - 1;

        var start = Move(reel.Object, k_TOTAL_MOVEMENT_TIME_FOR_EASE_IN_TWEEN, -h, Ease.SineIn);
        var scrolling = Move(reel.Object, Math.Max(0f, scrollRows * t), -scrollRows * h, Ease.Linear);
        if (machineSettings!.SpecialEffects.reelAnimationSettings.motionBlur)
        {
            scrolling.OnBegin = _ => setMotionBlur(reel, true);
            scrolling.OnComplete = _ => setMotionBlur(reel, false);
        }

        var continuous = new TweenChain().Append(start).Append(scrolling);
        var end = machineType == MachineType.CLASSIC ? classicStop(reelIndex, reel) : normalStop(reelIndex, reel);
        end.OnBegin = _ => reel.onReelMovementStop();
        tweensForContinuousMovement[reelIndex] = continuous;
        tweensForEndMovement[reelIndex] = end;
        if (reelIndex < m_ActiveReelTween.Length)
        {
            m_ActiveReelTween[reelIndex] = scrolling;
        }

        reelMotions.Add(Engine.Tweens().Play(new TweenChain().Append(continuous).Append(end)));
    }

    // Final R rows, the bounce down and up, the optional shake; when it completes the strip is
    // reset, the reel's end is announced, and the reel has finished.
    private TweenChain normalStop(int reelIndex, Reel reel)
    {
        var settings = machineSettings!.SpecialEffects.reelAnimationSettings;
        var h = reelSystem!.symbolHeightUnscaled;
        var t = n_TimeToCoverSingleSymbolLengthInContinuousMovement;
        var rows = machineDimensions!.numOfRows;

        var final = Move(reel.Object, rows * t, -rows * h, Ease.Linear);
        final.OnComplete = _ =>
        {
            playReelStopSound();
            raiseSymbolsStopped(reelIndex, reel);
        };
        var bounceDown = Move(reel.Object, settings.reelStopTweenPositionDownDuration, -settings.tweenDownSymbolLength * h, Ease.SineOut);
        if (settings.overSizedSymbolsConfig.overSizedSymbolsPopInResult)
        {
            bounceDown.OnBegin = _ => popOverSizedSymbols(reel);
        }

        var chain = new TweenChain()
            .Append(final)
            .Append(bounceDown)
            .Append(Move(reel.Object, settings.reelStopTweenPositionUpDuration, settings.tweenUpSymbolLength * h, Ease.Linear));
        var shake = settings.shakeReelsConfiguration;
        if (shake.shakeReelsOnStop)
        {
            chain.Append(Move(reel.Object, shake.downTweenDuration, -shake.downTweenSymbolLength * h, Ease.QuadInOut))
                .Append(Move(reel.Object, k_SHAKE_UP_DURATION, k_SHAKE_UP_SYMBOL_LENGTH * h, Ease.QuadInOut));
        }

        chain.OnComplete = _ =>
        {
            reel.resetStrip();
            onReelAnimationEnded?.Invoke(reelIndex);
            onReelFinishAnimation(reelIndex);
        };
        return chain;
    }

    // Final R rows at the symbol spacing in world units, then a short shake; the stop sound plays
    // on landing. Neither the landed symbols nor the reel's end are announced.
    private TweenChain classicStop(int reelIndex, Reel reel)
    {
        var rows = machineDimensions!.numOfRows;
        var final = Move(reel.Object, rows * n_TimeToCoverSingleSymbolLengthInContinuousMovement, -rows * reelSystem!.symbolHeight, Ease.Linear);
        final.OnComplete = _ => playReelStopSound();
        var chain = new TweenChain()
            .Append(final)
            .Append(new Tween(reel.Object, k_CLASSIC_SHAKE_DURATION).Add(new ShakeProperty(new Vector3(0f, k_CLASSIC_SHAKE_MAGNITUDE, 0f))));

        // The strip is reset before the reel counts as finished: the end of the animation puts the
        // reels back and hands the symbols above the strip on to the next spin, which a later
        // reset would return to the pool.
        chain.OnComplete = _ =>
        {
            reel.resetStrip();
            onReelFinishAnimation(reelIndex);
        };
        return chain;
    }

    private void setMotionBlur(Reel reel, bool on)
    {
        foreach (var symbol in reel.stripList)
        {
            if (symbol.sprite is not { } sprite)
            {
                continue;
            }

            sprite.Material.SetColor(MOTION_BLUR_COLOR_PROPERTY, on ? BlurOn : BlurOff);
            sprite.Object.LocalScale = on ? BlurScale : Vector3.One;
        }
    }

    // A relative move of the reel object's local position on the vertical axis.
    private static Tween Move(SceneObject reel, float duration, float dy, Ease ease) =>
        new Tween(reel, duration) { Ease = ease }.Add(new LocalPositionProperty(new Vector3(0f, dy, 0f), isRelative: true));
}
