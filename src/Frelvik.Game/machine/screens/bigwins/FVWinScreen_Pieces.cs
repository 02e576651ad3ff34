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

    protected static float ParseAmount(TextLabel? text) =>
        text != null && float.TryParse(text.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
