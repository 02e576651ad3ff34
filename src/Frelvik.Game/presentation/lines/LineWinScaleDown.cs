using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A flying amount that shrinks into place: after the template's delay the amount fades in while
/// shrinking from 4 times its size to its own, rests 0.2 s, then flies to the win text in 0.4 s
/// while shrinking to 0.3 over 0.5 s; it lands the delay plus 1.0 s after it started. The text is
/// the first one on this object or below it.
/// </summary>
public sealed class LineWinScaleDown : Component, ILineWinScale
{
    public const float START_SCALE = 4f;
    public const float SHOW_SECONDS = 0.3f;
    public const float REST_SECONDS = 0.2f;
    public const float MOVE_SECONDS = 0.4f;
    public const float SHRINK_SECONDS = 0.5f;
    public const float LANDED_SCALE = 0.3f;

    public void StartAnimation(float delayBeforeDisplayingLineWin, long win, Action? OnPlayLineWinSound, Vector3 winTextPosition, List<long> winAmountTweens, Action<long> onWinGainEnd)
    {
        ArgumentNullException.ThrowIfNull(winAmountTweens);
        ArgumentNullException.ThrowIfNull(onWinGainEnd);
        var text = Object.Get<TextLabel>() ?? Object.GetInChildren<TextLabel>();
        Object.LocalScale = new Vector3(START_SCALE);
        var show = new TweenFlow { OnBegin = _ => OnPlayLineWinSound.InvokeSafe() };
        show.Insert(0f, new Tween(Object, SHOW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        if (text != null)
        {
            text.Color = Color.White with { A = 0f };
            text.Text = Tools.getNumericFormatString(win);
            show.Insert(0f, new Tween(text, SHOW_SECONDS) { Ease = Ease.Linear }.Add(ColorProperty.Fade(1f)));
        }

        var fly = new TweenFlow();
        fly.Insert(0f, new Tween(Object, MOVE_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(winTextPosition - Vector3.UnitZ)));
        fly.Insert(0f, new Tween(Object, SHRINK_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(LANDED_SCALE))));

        var flight = new TweenChain()
            .AppendDelay(LineWinLanding.Wait(delayBeforeDisplayingLineWin))
            .Append(show)
            .AppendDelay(REST_SECONDS)
            .Append(fly);
        var flying = Object;
        flight.OnComplete = _ => LineWinLanding.Land(flying, winAmountTweens, onWinGainEnd);
        flight.Play();
    }
}
