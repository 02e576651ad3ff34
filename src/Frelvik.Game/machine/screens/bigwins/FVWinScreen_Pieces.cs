using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

public abstract partial class FVWinScreen
{
    /// <summary>Starts the count-up (once).</summary>
    protected void StartCount()
    {
        if (CountUp != null)
        {
            return;
        }

        CountUp = MakeCountUp();
        CountUp.Play();
    }

    /// <summary>The frame's grow to 1 that calls <paramref name="then"/> at its end; a plain wait of that length without a frame.</summary>
    protected Tween ScaleOrWait(SceneObject? frame, float seconds, Action then)
    {
        var tween = frame != null ? ScaleTo(frame, Vector3.One, seconds) : Empty(seconds, then);
        tween.OnComplete = _ => then();
        return tween;
    }

    protected static void Hide(SceneObject? target)
    {
        target?.LocalScale = Vector3.Zero;
    }

    /// <summary>Shrinks the title frame, the score frame and the back sparks' holder to nothing, for the intro to grow them.</summary>
    protected void HideFrames(SceneObject? titleFrame, SceneObject? scoreFrame)
    {
        Hide(titleFrame);
        Hide(scoreFrame);
        Hide(bgSparksBack?.Parent);
    }

    /// <summary>
    /// At <paramref name="at"/> the title frame and the back sparks grow in over <paramref name="frameSeconds"/>, the
    /// title's holder pulsing once the frame is in, and the score frame over <paramref name="scoreSeconds"/>, the count starting at its end.
    /// </summary>
    protected void InsertFrames(TweenFlow flow, float at, SceneObject? titleFrame, SceneObject? scoreFrame, float frameSeconds, float scoreSeconds, SceneObject? pulsing, float pulseOffset, float pulseSeconds)
    {
        if (titleFrame != null)
        {
            var grow = ScaleTo(titleFrame, Vector3.One, frameSeconds);
            grow.OnComplete = _ => StartPulse(pulsing, pulseOffset, pulseSeconds);
            flow.Insert(at, grow);
        }

        flow.Insert(at, ScaleOrWait(scoreFrame, scoreSeconds, StartCount));
        if (bgSparksBack?.Parent is { } sparks)
        {
            flow.Insert(at, ScaleTo(sparks, Vector3.One, frameSeconds));
        }
    }

    /// <summary>Sets both spark layers turning, each at its own pace.</summary>
    protected void StartSparksTurning()
    {
        StartRotation(bgSparksFront, FRONT_SPARKS_TURN_SECONDS);
        StartRotation(bgSparksBack, BACK_SPARKS_TURN_SECONDS);
    }

    protected static float ParseAmount(TextLabel? text) =>
        text != null && float.TryParse(text.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>Writes the amount as a whole number.</summary>
    protected static void WriteAmount(TextLabel? text, float value) => text?.Text = value.ToString("0", CultureInfo.InvariantCulture);
}
