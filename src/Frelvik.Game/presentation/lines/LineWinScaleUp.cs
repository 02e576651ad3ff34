using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A flying amount that grows into place: shown at once (it takes no delay) at 0.1 of its size,
/// it grows to 0.4 in 0.3 s, rests 0.2 s, then flies to the win text while shrinking to 0.3 in
/// 0.2 s; it lands 0.7 s after it started. The text (the first one on this object or below it)
/// keeps its colour.
/// </summary>
public sealed class LineWinScaleUp : Component, ILineWinScale
{
    public const float START_SCALE = 0.1f;
    public const float SHOWN_SCALE = 0.4f;
    public const float GROW_SECONDS = 0.3f;
    public const float REST_SECONDS = 0.2f;
    public const float FLY_SECONDS = 0.2f;
    public const float LANDED_SCALE = 0.3f;

    public void StartAnimation(float delayBeforeDisplayingLineWin, long win, Action? OnPlayLineWinSound, Vector3 winTextPosition, List<long> winAmountTweens, Action<long> onWinGainEnd)
    {
        ArgumentNullException.ThrowIfNull(winAmountTweens);
        ArgumentNullException.ThrowIfNull(onWinGainEnd);
        Object.LocalScale = new Vector3(START_SCALE);
        (Object.Get<TextLabel>() ?? Object.GetInChildren<TextLabel>())?.Text = Tools.getNumericFormatString(win);

        var grow = new Tween(Object, GROW_SECONDS) { Ease = Ease.Linear, OnBegin = _ => OnPlayLineWinSound.InvokeSafe() }
            .Add(new ScaleProperty(new Vector3(SHOWN_SCALE)));
        var fly = new TweenFlow();
        fly.Insert(0f, new Tween(Object, FLY_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(winTextPosition - Vector3.UnitZ)));
        fly.Insert(0f, new Tween(Object, FLY_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(LANDED_SCALE))));

        var flight = new TweenChain()
            .Append(grow)
            .AppendDelay(REST_SECONDS)
            .Append(fly);
        var flying = Object;
        flight.OnComplete = _ => LineWinLanding.Land(flying, winAmountTweens, onWinGainEnd);
        flight.Play();
    }
}
