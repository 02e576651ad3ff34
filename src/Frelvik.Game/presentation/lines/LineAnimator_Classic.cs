using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

public partial class LineAnimator
{
    /// <summary>The classic cabinet's coin shower: an animator with the "showCoins_…" triggers and a sound source.</summary>
    public const string COIN_FALL_OBJECT = "coin_fall";

    /// <summary>The classic cabinet's pay table sprite.</summary>
    public const string PAY_TABLE_OBJECT = "fg_pay_table";

    public const string COIN_TRIGGER_PREFIX = "showCoins_";

    /// <summary>Seconds of each half of a pay-table blink.</summary>
    public const float BLINK_HALF_SECONDS = 0.5f;

    /// <summary>Starts the coin shower of a classic cabinet as a routine on <paramref name="caller"/>; nothing without a "coin_fall" object.</summary>
    public void ShootCoinsFromClassicMachine(float duration, Component caller, bool withSound)
    {
        ArgumentNullException.ThrowIfNull(caller);
        f_isPlayCoinAnimationSound = withSound;
        caller.StartRoutine(ShootCoins(duration));
    }

    /// <summary>Starts the blinking of a classic cabinet's pay table as a routine on <paramref name="caller"/>: once per whole second of <paramref name="duration"/>.</summary>
    public void BlinkPayTable(float duration, Component caller)
    {
        ArgumentNullException.ThrowIfNull(caller);
        caller.StartRoutine(Blink(duration));
    }

    /// <summary>The coin trigger and its seconds for a shower of <paramref name="duration"/>: 2, 4 or 6 seconds, the shortest that covers it.</summary>
    public static (string Trigger, float Seconds) CoinShowerFor(float duration) => duration switch
    {
        <= 2f => (COIN_TRIGGER_PREFIX + "2sec", 2f),
        <= 4f => (COIN_TRIGGER_PREFIX + "4sec", 4f),
        _ => (COIN_TRIGGER_PREFIX + "6sec", 6f),
    };

    private IEnumerator ShootCoins(float duration)
    {
        if (Engine.Current.Find(COIN_FALL_OBJECT) is not { } coins)
        {
            yield break;
        }

        var animator = coins.GetInChildren<Animator>(includeInactive: true);
        var sound = coins.GetInChildren<SoundSource>(includeInactive: true);
        var (trigger, seconds) = CoinShowerFor(duration);
        if (f_isPlayCoinAnimationSound)
        {
            sound?.Play();
        }

        animator?.SetTrigger(trigger);
        yield return Wait.Seconds(seconds);
        if (f_isPlayCoinAnimationSound)
        {
            sound?.Stop();
        }
    }

    private static IEnumerator Blink(float duration)
    {
        if (Engine.Current.Find(PAY_TABLE_OBJECT)?.GetInChildren<SpriteView>(includeInactive: true) is not { } table)
        {
            yield break;
        }

        for (var blink = 0; blink < (int)duration; blink++)
        {
            Fade(table, 0f).Play();
            yield return Wait.Seconds(BLINK_HALF_SECONDS);
            Fade(table, 1f).Play();
            yield return Wait.Seconds(BLINK_HALF_SECONDS);
        }
    }

    private static Tween Fade(SpriteView table, float alpha) =>
        new Tween(table.Material, BLINK_HALF_SECONDS) { Ease = Ease.SineIn }.Add(new MaterialColorAlphaProperty(Material.ColorProperty, Color.White.WithAlpha(alpha)));
}
